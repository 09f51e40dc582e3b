using System.Globalization;
using System.Numerics;
using ZombieHunt.Platform.Rendering;
using ZombieHunt.Platform.UI;

namespace ZombieHunt.Platform.Ads;

/// <summary>
/// What the stand-in networks show, drawn over everything else and kept across scene loads: banner strips, the
/// full-screen ad (a countdown, then a close button; a skip button throughout) with a house advert, and short notices.
/// While a full-screen ad shows the sound is ducked, and <see cref="FullScreenChanged"/> tells the game, which holds its
/// time still; the back key closes the ad once it may be closed. Main thread only.
/// </summary>
public sealed class AdScreen : Component
{
    public const int DrawOrder = 10_000;
    /// <summary>
    /// A factor on the volume in force when the ad opens, not a fixed level: 0.5 becomes 0.1.
    /// </summary>
    const float DuckedVolume = 0.2f;
    const float NoticeSeconds = 4f;
    /// <summary>How long the stand-in viewer watches before it skips, when told to.</summary>
    const float ViewerSkipsAfter = 1f;

    static readonly Color Backdrop = new(0.04f, 0.04f, 0.07f, 0.96f);
    static readonly Color Card = new(0.16f, 0.13f, 0.24f);
    static readonly Color Accent = new(0.98f, 0.74f, 0.22f);
    static readonly Color Muted = new(0.72f, 0.70f, 0.78f);
    static readonly Color BannerColour = new(0.12f, 0.10f, 0.18f, 0.95f);

    AdNetworks networks = null!;
    SceneObject fullScreen = null!;
    Label countdown = null!;
    Label houseTitle = null!;
    Label houseLine = null!;
    Button close = null!;
    Button skip = null!;
    Label skipCaption = null!;
    SceneObject notice = null!;
    Label noticeText = null!;
    Action<bool>? ended;
    Action? clicked;
    float watched;
    float noticeLeft;
    int shownSeconds = -1;
    int houseIndex;
    float resumeVolume = 1f;

    /// <summary>A full-screen ad is up.</summary>
    public bool IsShowing => ended is not null;

    /// <summary>A full-screen ad went up (true) or down (false); raised on the main thread.</summary>
    public event Action<bool>? FullScreenChanged;

    /// <summary>The notice on screen now, or null.</summary>
    public string? NoticeText => notice.ActiveSelf ? noticeText.Text : null;

    public Button CloseButton => close;
    public Button SkipButton => skip;
    public string CountdownText => countdown.Text;
    public string HouseAdvertTitle => houseTitle.Text;

    internal static AdScreen Create(AdNetworks networks)
    {
        var engine = networks.Engine;
        var obj = engine.Scene.CreateObject("AdScreen");
        engine.KeepAcrossLoads(obj);
        var root = obj.AddComponent<Image>().Stretch();
        root.Color = Color.Clear;
        // The root stretches over the whole window even when nothing is shown, so it must let the
        // pointer through to the game.
        root.BlocksPointer = false;
        root.Order = DrawOrder;
        var screen = obj.AddComponent<AdScreen>();
        screen.networks = networks;
        screen.Build();
        return screen;
    }

    /// <summary>A banner strip, hidden until its network shows it.</summary>
    internal SceneObject AddBanner(AdSize size, AdPosition position, Action onClick)
    {
        var strip = Scene.CreateObject("Banner", Transform);
        var (anchorMin, anchorMax, offsetMin, offsetMax) = AdLayout.Banner(size, position);
        var image = strip.AddComponent<Image>().SetRect(anchorMin, anchorMax, offsetMin, offsetMax);
        image.Color = BannerColour;
        var button = strip.AddComponent<Button>();
        button.Image = image;
        button.OnClick = onClick;
        // The advert is picked once, when the strip is made, so a banner keeps the same title for
        // its whole life.
        var (title, _) = NextHouseAdvert();
        Text(strip, $"Ad: {title}", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero, 18f, Accent);
        strip.SetActive(false);
        return strip;
    }

    /// <summary>
    /// Puts a full-screen ad up; <paramref name="onEnded"/> hears whether it was watched to the end, and
    /// <paramref name="onClicked"/> whether the player pressed the advert.
    /// </summary>
    internal void Show(bool rewarded, Action<bool> onEnded, Action? onClicked = null)
    {
        if (IsShowing) End(false);
        ended = onEnded;
        clicked = onClicked;
        watched = 0f;
        shownSeconds = -1;
        var (title, line) = NextHouseAdvert();
        houseTitle.Text = title;
        houseLine.Text = line;
        skipCaption.Text = rewarded ? "Skip (no reward)" : "Skip";
        close.SceneObject.SetActive(false);
        skip.SceneObject.SetActive(true);
        fullScreen.SetActive(true);
        resumeVolume = Engine.Audio.MasterVolume;
        Engine.Audio.MasterVolume = resumeVolume * DuckedVolume;
        FullScreenChanged?.Invoke(true);
        // Nothing under the ad keeps the keyboard focus; Enter closes the ad once it may.
        Engine.Ui().Focus(null);
        UpdateCountdown();
    }

    /// <summary>Takes the full-screen ad down without a word to the network that showed it.</summary>
    internal void Abort()
    {
        // Cleared before End so that nothing is reported, while time and volume are still
        // restored. IsShowing is false from here on, so the next line asks the object itself
        // whether an ad is up.
        ended = null;
        if (fullScreen.ActiveSelf) End(false);
    }

    /// <summary>Tells the player something about the ads for a few seconds.</summary>
    public void Notice(string text)
    {
        noticeText.Text = text;
        notice.SetActive(true);
        // A second notice replaces the first and gets the full time again.
        noticeLeft = NoticeSeconds;
    }

    protected override void Update()
    {
        // Unscaled, because Show sets the time scale to 0 and a scaled delta would never move the
        // countdown.
        float dt = Time.UnscaledDeltaTime;
        if (notice.ActiveSelf && (noticeLeft -= dt) <= 0f) notice.SetActive(false);
        if (!IsShowing) return;
        watched += dt;
        if (networks.Behaviour.PlayerSkips && watched >= ViewerSkipsAfter)
        {
            End(false);
            return;
        }
        UpdateCountdown();
    }

    void UpdateCountdown()
    {
        int left = (int)MathF.Ceiling(Math.Max(0f, networks.Behaviour.VideoSeconds - watched));
        if (left == shownSeconds) return;
        shownSeconds = left;
        countdown.Text = left > 0 ? $"Ad ends in {left.ToString(CultureInfo.InvariantCulture)} s" : "Thanks for watching";
        close.SceneObject.SetActive(left == 0);
        // Watched to the end there is nothing left to skip: only the close button, which reports the ad as watched.
        skip.SceneObject.SetActive(left > 0);
        if (left == 0) Engine.Ui().Focus(close);
    }

    void End(bool toTheEnd)
    {
        var report = ended;
        ended = null;
        fullScreen.SetActive(false);
        Engine.Audio.MasterVolume = resumeVolume;
        FullScreenChanged?.Invoke(false);
        report?.Invoke(toTheEnd);
    }

    (string Title, string Line) NextHouseAdvert()
    {
        var adverts = networks.HouseAdverts;
        // Returns before the modulo, which would divide by zero on an empty list.
        if (adverts.Count == 0) return ("Advertisement", "");
        // Banners and full-screen ads share this index and so take turns: with three adverts,
        // successive calls give 0, 1, 2, 0.
        return adverts[houseIndex++ % adverts.Count];
    }

    void Build()
    {
        fullScreen = Scene.CreateObject("FullScreenAd", Transform);
        fullScreen.AddComponent<Image>().Stretch().Color = Backdrop;
        fullScreen.GetComponent<Image>()!.Order = 1;
        Text(fullScreen, "Advertisement", new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(-300f, 40f), new Vector2(300f, 90f), 40f, Muted);
        countdown = Text(fullScreen, "", new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-360f, 30f), new Vector2(-30f, 70f), 26f, Muted, TextAlignment.Right);
        var card = Scene.CreateObject("HouseAdvert", fullScreen.Transform);
        var cardImage = card.AddComponent<Image>().Centered(new Vector2(760f, 340f), new Vector2(0f, 10f));
        cardImage.Color = Card;
        cardImage.CornerRadius = 14f;
        var press = card.AddComponent<Button>();
        press.Image = cardImage;
        press.OnClick = () => clicked?.Invoke();
        Text(card, "From the makers of this game", new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(-360f, 30f), new Vector2(360f, 70f), 24f, Muted);
        houseTitle = Text(card, "", new Vector2(0.5f), new Vector2(0.5f), new Vector2(-360f, -80f), new Vector2(360f, 10f), 64f, Accent);
        houseLine = Text(card, "", new Vector2(0.5f), new Vector2(0.5f), new Vector2(-360f, 20f), new Vector2(360f, 80f), 28f, Color.White);
        close = AdButton(fullScreen, "Close", new Vector2(1f, 1f), new Vector2(-150f, -60f), Accent, () => End(true));
        skip = AdButton(fullScreen, "Skip", new Vector2(0f, 1f), new Vector2(170f, -60f), Card, () => End(false));
        skipCaption = skip.SceneObject.GetComponentInChildren<Label>(includeInactive: true)!;
        // The back key closes the ad as Close does, once it may; a stray key never skips it.
        BackPanel.On(fullScreen, () =>
        {
            if (close.SceneObject.ActiveSelf) End(true);
        });
        fullScreen.SetActive(false);

        notice = Scene.CreateObject("AdNotice", Transform);
        var box = notice.AddComponent<Image>().Anchored(new Vector2(0.5f, 1f), new Vector2(760f, 70f), new Vector2(0f, -130f));
        box.Color = BannerColour;
        box.CornerRadius = 12f;
        box.Order = 2;
        box.BlocksPointer = false;
        noticeText = Text(notice, "", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero, 24f, Color.White);
        notice.SetActive(false);
    }

    Button AdButton(SceneObject parent, string caption, Vector2 anchor, Vector2 offset, Color colour, Action onClick)
    {
        var obj = Scene.CreateObject(caption, parent.Transform);
        var image = obj.AddComponent<Image>().Anchored(anchor, new Vector2(260f, 60f), offset);
        image.Color = colour;
        image.CornerRadius = 10f;
        var button = obj.AddComponent<Button>();
        button.Image = image;
        button.OnClick = onClick;
        // Dark text on the bright accent colour, white on anything else.
        Text(obj, caption, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero, 26f, colour == Accent ? Backdrop : Color.White);
        return button;
    }

    /// <summary>
    /// The offsets are measured from the anchors: corners at zero and one with zero offsets fill
    /// the parent, while a single anchor point with -360 and 360 gives a label 720 wide.
    /// </summary>
    Label Text(SceneObject parent, string text, Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax, float size, Color colour,
        TextAlignment alignment = TextAlignment.Center)
    {
        var obj = Scene.CreateObject("Text", parent.Transform);
        var label = obj.AddComponent<Label>().SetRect(anchorMin, anchorMax, offsetMin, offsetMax);
        label.Text = text;
        label.FontSize = size;
        label.Color = colour;
        label.Alignment = alignment;
        return label;
    }
}
