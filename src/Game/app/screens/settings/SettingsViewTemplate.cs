using System.Numerics;
using Engine;
using Engine.Rendering2D;
using Engine.Widgets;
using static Engine.ViewBuilder;

namespace Vornex;

/// <summary>
/// Lays out "UI/SettingsView/SettingsView": "SETTINGS" over a card with the sound and vibration
/// rows (the whole row is the switch), the rate-us button, the version line and a close button.
/// </summary>
public static class SettingsViewTemplate
{
    public const string Path = "UI/SettingsView/SettingsView";

    /// <summary>How far the switch's knob sits from the middle of its track.</summary>
    public const float KnobTravel = 45f;

    public static void Register() => Resources.RegisterTemplate(Path, Build);

    private static void Build(SceneObject aView)
    {
        var view = aView.AddComponent<SettingsView>();
        var layer = ModalTemplate.Layer(aView, view);
        ModalTemplate.TitleBar(layer, view, "SETTINGS");
        var card = new Vector2(680f, 820f);
        var popup = ModalTemplate.Popup(layer, view, card);
        view.toggleSounds = Toggle(popup, "Sound", 300f, "sound_on", "sound_off");
        view.sliderVolume = Slider(popup, "Volume", 160f);
        view.toggleVibro = Toggle(popup, "Vibration", 20f, "vibration_on", "vibration_off");
        view.btnRateUs = ShellButtons.Text(popup, "Rate Us Button", "RATE US", new Vector2(500f, 130f), ShellColors.Go, new Vector2(0f, -150f), "star_white");
        view.lblVersion = Label(popup, "Version", "Ver", 34, new Vector2(600f, 50f), new Vector2(0f, -330f), color: ShellColors.Muted);
        view.btnClose = ShellButtons.Icon(popup, "Settings Close Button", "close", 110f, ShellColors.Stop, new Vector2((card.X / 2f) - 20f, (card.Y / 2f) - 20f));
        view.btnRestorePurchases = ShellButtons.Text(layer, "Restore Purchases Button", "RESTORE PURCHASES", new Vector2(500f, 100f), ShellColors.Cool, new Vector2(0f, (-card.Y / 2f) - 110f));
        view.btnRestorePurchases.SceneObject.SetActive(false);
    }

    /// <summary>A row with its caption where the switches have theirs and a slider on the right; the whole track takes touches.</summary>
    private static SettingsSlider Slider(UIWidget aPopup, string aName, float aY)
    {
        const float trackWidth = 200f;
        var row = Sprite(aPopup, aName + " Row", "panel", new Vector2(600f, 110f), new Vector2(0f, aY), color: ShellColors.Track, type: SpriteDrawMode.Sliced);
        var caption = Label(row, "Caption", aName.ToUpperInvariant(), 46, new Vector2(250f, 70f), new Vector2(-35f, 2f));
        caption.Alignment = TextAlignment.Left;

        // The touch area is taller than the track, so a thumb need not hit a thin line.
        var track = Widget<UIWidget>(row, aName + " Slider", new Vector2(trackWidth + 60f, 100f), new Vector2(180f, 0f));
        track.SceneObject.AddComponent<TouchArea>();
        Sprite(track, "Track", "toggle", new Vector2(trackWidth, 24f), color: new Color(0.3f, 0.32f, 0.42f), type: SpriteDrawMode.Sliced);
        var slider = track.SceneObject.AddComponent<SettingsSlider>();
        slider.trackWidth = trackWidth;
        slider.sprFill = Sprite(track, "Fill", "toggle", new Vector2(trackWidth, 24f), color: ShellColors.Go, type: SpriteDrawMode.Sliced);
        slider.sprKnob = Sprite(track, "Knob", "circle", new Vector2(64f));
        slider.Value = 1f;
        return slider;
    }

    /// <summary>A row that switches one setting: its icon and name on the left, the sliding switch on the right.</summary>
    private static SettingsToggle Toggle(UIWidget aPopup, string aName, float aY, string aOnIcon, string aOffIcon)
    {
        var row = Button(aPopup, aName + " Toggle", "panel", new Vector2(600f, 130f), new Vector2(0f, aY), color: ShellColors.Track);
        row.SceneObject.AddComponent<UIButtonTrigger>();
        var toggle = row.SceneObject.AddComponent<SettingsToggle>();
        toggle.sprIcon = Sprite(row, "Icon", aOnIcon, new Vector2(84f), new Vector2(-230f, 0f));
        var caption = Label(row, "Caption", aName.ToUpperInvariant(), 46, new Vector2(250f, 70f), new Vector2(-35f, 2f));
        caption.Alignment = TextAlignment.Left;
        var track = Sprite(row, "Track", "toggle", new Vector2(170f, 84f), new Vector2(180f, 0f), color: new Color(0.3f, 0.32f, 0.42f), type: SpriteDrawMode.Sliced);
        toggle.sprBackground = Sprite(track, "On", "toggle", new Vector2(170f, 84f), color: ShellColors.Go, type: SpriteDrawMode.Sliced);
        toggle.sprToggle = Sprite(track, "Knob", "circle", new Vector2(70f), new Vector2(KnobTravel, -2f));
        toggle.states =
        [
            new SettingsToggle.StateItem { state = SettingsToggle.State.On, togglePosition = KnobTravel, backgroundAlpha = 1f, iconSpriteName = aOnIcon },
            new SettingsToggle.StateItem { state = SettingsToggle.State.Off, togglePosition = -KnobTravel, backgroundAlpha = 0f, iconSpriteName = aOffIcon },
        ];
        return toggle;
    }
}
