using ZombieHunt.Game.Menu;
using ZombieHunt.Platform;
using ZombieHunt.Platform.UI;

namespace ZombieHunt.ScriptedPlayer;

/// <summary>What the scripted players press the way a person would: a named button of a panel, and the consent question.</summary>
internal static class DemoClicks
{
    /// <summary>The shown button of that name under <paramref name="panel"/>, if any.</summary>
    public static Button? Find(SceneObject panel, string name)
    {
        var buttons = new List<Button>();
        panel.GetComponentsInChildren(buttons);
        return buttons.Find(b => b.SceneObject.Name == name && b.SceneObject.ActiveInHierarchy);
    }

    /// <summary>Answers "no" to the first start's consent question; true if it was up.</summary>
    public static bool AnswerConsent(Engine engine, MainMenue menu)
    {
        if (menu.AdConsentPanel is not { ActiveInHierarchy: true } panel || Find(panel, "No") is not { } no) return false;
        engine.Ui().Click(no);
        return true;
    }
}
