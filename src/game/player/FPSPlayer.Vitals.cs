using ZombieHunt.Game.Hud;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Player;

// Health, hunger and thirst. The player is alive while hitPoints is 1 or more; below that nothing here changes
// anything any more. Hunger and thirst count up: 0 is sated, the maximum starves or dehydrates.
public sealed partial class FPSPlayer
{
    const float LowHealth = 25f;
    const float WeakHealth = 40f;
    const float Peckish = 65f;
    const float Hungry = 85f;

    public bool IsAlive => hitPoints >= 1f;

    /// <summary>
    /// Changes health by <paramref name="healAmt"/>, never above <see cref="maximumHitPoints"/>. A negative amount is a
    /// hit with all its effects, unless it comes from hunger or thirst, which only lower health.
    /// </summary>
    public void HealPlayer(float healAmt, bool isHungryThirsty = false)
    {
        if (!IsAlive) return;
        if (hitPoints + healAmt > maximumHitPoints) hitPoints = maximumHitPoints;
        else if (healAmt < 0f && !isHungryThirsty) ApplyDamage(-healAmt, null, false);
        else hitPoints += healAmt;
        ShowHealth();
    }

    /// <summary>Makes the player hungrier (positive) or less hungry (negative), within 0 and the maximum.</summary>
    public void UpdateHunger(float hungerAmt)
    {
        if (!IsAlive) return;
        hungerPoints = MathF.Max(0f, MathF.Min(maxHungerPoints, hungerPoints + hungerAmt));
        int shown = ReadoutNumber.Round(hungerPoints);
        if (HungerText is { } own)
        {
            own.hungerGui = shown;
            HungerText2[1].hungerGui = shown;
            if (HungerGUIText is { } text) text.Color = NeedColour(hungerPoints, own.textColor);
        }
        lastHungerTime = Time.Time;
    }

    /// <summary>Makes the player thirstier (positive) or less thirsty (negative), within 0 and the maximum.</summary>
    public void UpdateThirst(float thirstAmt)
    {
        if (!IsAlive) return;
        thirstPoints = MathF.Max(0f, MathF.Min(maxThirstPoints, thirstPoints + thirstAmt));
        int shown = ReadoutNumber.Round(thirstPoints);
        if (ThirstText is { } own)
        {
            own.thirstGui = shown;
            ThirstText2[1].thirstGui = shown;
            if (ThirstGUIText is { } text) text.Color = NeedColour(thirstPoints, own.textColor);
        }
        lastThirstTime = Time.Time;
    }

    void RegenerateHealth()
    {
        // The last step of the regeneration stops at its ceiling rather than passing it.
        if (regenerateHealth && hitPoints < maxRegenHealth && Time.Time > timeLastDamaged + healthRegenDelay)
            HealPlayer(MathF.Min(healthRegenRate * Time.DeltaTime, maxRegenHealth - hitPoints));
    }

    void HungerStep()
    {
        if (!usePlayerHunger)
        {
            hungerGuiObjInstance?.SetActive(false);
            return;
        }
        hungerGuiObjInstance?.SetActive(true);
        float now = Time.Time;
        if (now > lastHungerTime + hungerInterval) UpdateHunger(1f);
        if (hungerPoints != maxHungerPoints || !(now > lastStarveTime + starveInterval) || !IsAlive) return;
        NeedHurts(starveDmgAmt, now);
        lastStarveTime = now;
    }

    void ThirstStep()
    {
        if (!usePlayerThirst)
        {
            thirstGuiObjInstance?.SetActive(false);
            return;
        }
        thirstGuiObjInstance?.SetActive(true);
        float now = Time.Time;
        if (now > lastThirstTime + thirstInterval) UpdateThirst(1f);
        if (thirstPoints != maxThirstPoints || !(now > lastThirstDmgTime + thirstDmgInterval) || !IsAlive) return;
        NeedHurts(thirstDmgAmt, now);
        lastThirstDmgTime = now;
    }

    /// <summary>A starving or dehydration tick: health drops without a hit's effects, and regeneration waits again.</summary>
    void NeedHurts(float amount, float now)
    {
        HealPlayer(amount, isHungryThirsty: true);
        Flash(PainColor);
        if (!IsAlive) Die();
        timeLastDamaged = now;
    }

    /// <summary>The health holders, the health label and the low-health colour.</summary>
    void ShowHealth()
    {
        if (HealthText is { } own)
        {
            int shown = ReadoutNumber.Round(hitPoints);
            own.healthGui = shown;
            HealthText2[1].healthGui = shown;
            if (healthGuiText is { } text)
                text.Color = hitPoints <= LowHealth ? Color.Red : hitPoints <= WeakHealth ? Color.Yellow : own.textColor;
        }
        ShowHealthNumber();
    }

    /// <summary>The heads-up health number, never below 0, red or yellow when low like the read-out's own.</summary>
    void ShowHealthNumber()
    {
        SetPlayerHealthLabel(ReadoutNumber.Text(Math.Max(0, ReadoutNumber.Round(hitPoints))));
        if (playerHealthLabel is not { } label) return;
        healthLabelColour ??= label.Color;
        label.Color = hitPoints <= LowHealth ? Color.Red : hitPoints <= WeakHealth ? Color.Yellow : healthLabelColour.Value;
    }

    Color? healthLabelColour;

    void SetPlayerHealthLabel(string text)
    {
        if (playerHealthLabel is { } label && !ReferenceEquals(label.Text, text)) label.Text = text;
    }

    static Color NeedColour(float points, Color normal) => points <= Peckish ? normal : points <= Hungry ? Color.Yellow : Color.Red;
}
