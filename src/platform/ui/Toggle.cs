using System.Numerics;

namespace ZombieHunt.Platform.UI;

/// <summary>An on/off switch; a press (pointer down, Enter, gamepad A) flips it and calls the handler, code can set it without calling it.</summary>
public sealed class Toggle : Selectable
{
    bool isOn;

    public Action<bool>? OnValueChanged { get; set; }

    /// <summary>Setting a new value calls the handler; a handler that throws is logged and goes no further.</summary>
    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value) return;
            isOn = value;
            if (!IsAttached)
            {
                OnValueChanged?.Invoke(value);
                return;
            }
            Engine.Guard(this, "OnValueChanged", static c => ((Toggle)c).OnValueChanged?.Invoke(((Toggle)c).isOn));
        }
    }

    public void SetIsOnWithoutNotify(bool value) => isOn = value;

    private protected override void OnPointerDown(Vector2 position)
    {
        base.OnPointerDown(position);
        IsOn = !IsOn;
    }

    internal override void Submit() => IsOn = !IsOn;
}
