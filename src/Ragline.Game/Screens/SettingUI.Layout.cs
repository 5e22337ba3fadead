/*
 * Builds the settings card and keeps the look of its switches in step with their values. Row
 * creates a switch together with its state word, stored in _states under the row number, and
 * SetSwitch later finds that word again from the toggle it is given. Taps go to the class's click
 * methods.
 */
using System.Numerics;
using Ragline.Engine.Input;
using Ragline.Engine.Mathematics;
using Ragline.Engine.UI;
using Ragline.Game.Screens.Hud;

namespace Ragline.Game.Screens;

// The settings card: a heading and the close button, one row per switch, and the battle's buttons below.
public partial class SettingUI
{
    /// <summary>
    /// Above the revival offer (100), below the quit dialog (920) and the pop-up (950).
    /// </summary>
    public const int PanelDepth = 900;

    private static readonly Vector2 SwitchSize = new(104f, 50f);

    public Toggle? toggleSound, toggleMusic, toggleShowDamage;

    /// <summary>The switches' faces: the knob at the on side and at the off side.</summary>
    public Widget? soundOn, soundOff, musicOn, musicOff, showDamageOn, showDamageOff;

    public Button? btnSelectLevel;
    public Button? btnCancel;
    public Button? btnHome;
    public Button? btnClose;

    /// <summary>Closes the settings over the menu, where the battle's buttons are not shown.</summary>
    public Button? btnDone;

    /// <summary>Opens the controls list.</summary>
    public Button? btnControls;

    /// <summary>
    /// The "On" or "Off" words, indexed by the row numbers passed to Row; null until Build has run.
    /// </summary>
    private readonly Label?[] _states = new Label?[3];

    /// <summary>Builds the card on <paramref name="ui"/>, hidden.</summary>
    public void Build(UiRoot ui)
    {
        ArgumentNullException.ThrowIfNull(ui);
        panel = ui.Add(CardWidgets.Screen("Settings", PanelDepth));
        var card = CardWidgets.Card(panel, "Card", new Vector2(620f, 500f));
        CardWidgets.Caption(card, "Settings", 44f, new Vector2(0f, -196f), CardWidgets.Gold);
        btnClose = CardWidgets.Action(card, "X", new Vector2(60f, 60f), new Vector2(262f, -196f), CardWidgets.Quiet, ClickClose);
        btnClose.Name = "Close";
        btnClose.Key = Key.Escape;
        btnControls = CardWidgets.Action(card, "Controls", new Vector2(150f, 52f), new Vector2(-212f, -196f), CardWidgets.Calm, ClickControls);
        btnControls.Name = "Controls";

        // These row numbers must match the ones SetSwitch works out, or a switch would change
        // another row's word.
        toggleSound = Row(card, 0, "Sound", ClickSound);
        toggleMusic = Row(card, 1, "Music", ClickMusic);
        toggleShowDamage = Row(card, 2, "Damage numbers", ClickShowDamage);
        (soundOn, soundOff) = (toggleSound.OnFace, toggleSound.OffFace);
        (musicOn, musicOff) = (toggleMusic.OnFace, toggleMusic.OffFace);
        (showDamageOn, showDamageOff) = (toggleShowDamage.OnFace, toggleShowDamage.OffFace);

        btnCancel = CardWidgets.Action(card, "Resume", new Vector2(170f, 64f), new Vector2(-186f, 170f), CardWidgets.Go, ClickClose);
        btnSelectLevel = CardWidgets.Action(card, "Levels", new Vector2(170f, 64f), new Vector2(0f, 170f), CardWidgets.Calm, ClickSelectLevel);
        btnHome = CardWidgets.Action(card, "Home", new Vector2(170f, 64f), new Vector2(186f, 170f), Color.FromBytes(200, 72, 60), ClickHome);
        // Stands on the same spot as Levels, (0, 170), so the two must not be shown together.
        btnDone = CardWidgets.Action(card, "Done", new Vector2(200f, 64f), new Vector2(0f, 170f), CardWidgets.Go, ClickClose);
        // Runs after the toggles and buttons have been assigned to their fields.
        UpdateButton();
        // Follows IsShown, so a card built after Show was called appears at once.
        panel.SetActive(IsShown);
    }

    /// <summary>
    /// Adds one row and returns its toggle. The toggle starts off with an empty state word; both
    /// get their real values through SetSwitch.
    /// </summary>
    private Toggle Row(Widget card, int row, string caption, Action onClick)
    {
        // Rows fall at -96, -14 and 68. With plates 66 high, a step of 82 leaves 16 between them.
        var y = -96f + row * 82f;
        card.Add(new Sprite(Engine.UI.Shapes.ShapeSet.RoundedRect, caption + " row")
        {
            Size = new Vector2(540f, 66f), LocalPosition = new Vector2(0f, y), Mode = SpriteMode.Sliced, Border = 14f, Color = Color.FromBytes(22, 28, 46, 200),
        });
        var label = card.Add(HudStyle.NewLabel(caption, 30f, caption));
        // Pivot on the left edge, so captions of different lengths start at the same x, 20 inside
        // the plate's edge at -270.
        label.Pivot = new Vector2(0f, 0.5f);
        label.Alignment = TextAlignment.Left;
        label.LocalPosition = new Vector2(-250f, y);
        var state = _states[row] = card.Add(HudStyle.NewLabel("", 24f, caption + " state"));
        state.LocalPosition = new Vector2(100f, y);
        var toggle = card.Add(new Toggle(SwitchSize, false, caption + " switch") { LocalPosition = new Vector2(200f, y) });
        toggle.Clicked += _ => onClick();
        return toggle;
    }

    /// <summary>
    /// Sets the toggle and its word together, so the two cannot disagree. Does nothing for a null
    /// toggle, as the fields are before Build.
    /// </summary>
    private void SetSwitch(Toggle? toggle, bool on)
    {
        if (toggle == null) return;
        toggle.IsOn = on;
        // The row is found by comparing references, and whatever is neither sound nor music counts
        // as row 2. A fourth switch needs its own case here and a longer _states.
        var row = toggle == toggleSound ? 0 : toggle == toggleMusic ? 1 : 2;
        var state = _states[row];
        if (state == null) return;
        state.Text = on ? "On" : "Off";
        state.Color = on ? Color.FromBytes(120, 220, 140) : Color.FromBytes(170, 174, 186);
    }
}
