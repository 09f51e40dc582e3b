namespace ZombieHunt.Platform.UI;

/// <summary>An on/off switch; a press flips it and calls the handler, code can set it without calling it.</summary>
public sealed class Toggle : UiElement
{
    bool isOn;

    public Action<bool>? OnValueChanged { get; set; }
    public bool Interactable { get; set; } = true;

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value) return;
            isOn = value;
            OnValueChanged?.Invoke(value);
        }
    }

    public void SetIsOnWithoutNotify(bool value) => isOn = value;
}
