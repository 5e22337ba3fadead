/*
 * Shows one row per battle action and lets the player rebind it through the key table in keys.
 * Build makes the widgets once; a click on a row's button calls Capture, which records what is
 * being waited for, and Update then polls the input until a press or Escape ends the wait. Finish
 * and Cancel clear that state, and Refresh redraws the rows from the table and the wait. Rows,
 * keyButtons and padButtons share the index of Actions, so the three must stay in step.
 */
using System.Numerics;
using Ragline.Engine.Input;
using Ragline.Engine.Mathematics;
using Ragline.Engine.UI;
using Ragline.Engine.UI.Shapes;
using Ragline.Game.Audio;
using Ragline.Game.Control;
using Ragline.Game.Screens.Hud;

namespace Ragline.Game.Screens.Controls;

/// <summary>
/// The controls list, opened from the settings: every battle action with its keys and gamepad buttons. A click on
/// a key or button waits for the new one (Escape gives up); a key another action has is refused and that action
/// named. Reset puts back the game's own keys. Changes are saved at once.
/// </summary>
public class ControlsUI : GameUI
{
    public const int PanelDepth = 950;

    /// <summary>
    /// Fetched once because Enum.GetValues makes a new array on each call, and Update walks these
    /// lists every frame during a wait.
    /// </summary>
    private static readonly Key[] AllKeys = Enum.GetValues<Key>();
    private static readonly GamepadButton[] AllPads = Enum.GetValues<GamepadButton>();
    private static readonly PlayerAction[] Actions = Enum.GetValues<PlayerAction>();
    private static readonly Color Refused = Color.FromBytes(255, 120, 100);
    private static readonly Color Calm = Color.FromBytes(200, 206, 220);

    public PlayerKeyTable? keys;

    public Button? btnClose, btnReset, btnDone;
    public Label? labelStatus;
    /// <summary>
    /// Filled together by Build, one of each per action, so index i belongs to Actions[i] in both.
    /// </summary>
    public readonly List<Button> keyButtons = new(), padButtons = new();

    /// <summary>The action waiting for a new key or button, and which of the two.</summary>
    public PlayerAction? Capturing { get; private set; }
    public bool CapturingPad { get; private set; }

    /// <summary>What the status line says.</summary>
    public string Status => labelStatus?.Text ?? _status;

    /// <summary>
    /// Keeps the message while there is no label to show it; once labelStatus exists, Status reads
    /// the label instead.
    /// </summary>
    private string _status = "";

    public override void Show()
    {
        base.Show();
        Cancel();
        Refresh();
        SetStatus("Click a key or button to change it.", Calm);
    }

    /// <summary>
    /// The wait is dropped before closing, so a press made after the list is gone cannot rebind
    /// anything and Escape belongs to the close button again.
    /// </summary>
    public override void Hide()
    {
        Cancel();
        base.Hide();
    }

    public void ClickClose()
    {
        if (!IsShown) return;
        SoundContronller.instane(World)?.PlayClick();
        Hide();
    }

    /// <summary>Starts waiting for the next key (or, with <paramref name="pad"/>, gamepad button) for <paramref name="action"/>.</summary>
    public void Capture(PlayerAction action, bool pad)
    {
        if (!IsShown) return;
        SoundContronller.instane(World)?.PlayClick();
        // A click on another row during a wait simply replaces these two values; the Refresh below
        // then takes the highlight off the former row.
        Capturing = action;
        CapturingPad = pad;
        // Escape gives up the wait instead of closing the list.
        if (btnClose != null) btnClose.Key = Key.None;
        SetStatus(pad ? $"Press a gamepad button for {PlayerKeyTable.ActionName(action)} (Escape to cancel)"
            : $"Press a key for {PlayerKeyTable.ActionName(action)} (Escape to cancel)", CardWidgets.Gold);
        Refresh();
    }

    public void ClickReset()
    {
        if (!IsShown || keys == null) return;
        SoundContronller.instane(World)?.PlayClick();
        Cancel();
        keys.ResetToDefaults();
        Refresh();
        SetStatus("Back to the game's own keys.", Calm);
    }

    protected override void Update()
    {
        // The pattern copies the action into a local, so it stays valid after Cancel has cleared
        // Capturing.
        if (!IsShown || Capturing is not { } action || keys == null) return;
        var input = World.Input;
        // Tested before both scans and in gamepad mode too, so Escape always cancels and cannot be
        // bound from this screen.
        if (input.GetKeyDown(Key.Escape))
        {
            Cancel();
            SetStatus("Nothing changed.", Calm);
            return;
        }

        if (CapturingPad)
        {
            foreach (var button in AllPads)
            {
                // None stands for no button and is skipped. If several go down in the same frame,
                // the first in enum order is taken and the return leaves the rest alone.
                if (button == GamepadButton.None || !input.GetGamepadButtonDown(button)) continue;
                Finish(keys.TryRebind(action, button, out var refusal), refusal, $"{PlayerKeyTable.ActionName(action)}: {button}");
                return;
            }

            // A wait for a gamepad button ends here, so keyboard presses other than Escape are
            // ignored and the wait goes on next frame.
            return;
        }

        foreach (var key in AllKeys)
        {
            if (key == Key.None || !input.GetKeyDown(key)) continue;
            Finish(keys.TryRebind(action, key, out var refusal), refusal, $"{PlayerKeyTable.ActionName(action)}: {PlayerKeyTable.KeyName(key)}");
            return;
        }
    }

    /// <summary>
    /// Ends the wait whether the table took the change or refused it, so after a refusal the player
    /// has to click the row again. The caller builds the success text in advance; it is shown only
    /// when done is true.
    /// </summary>
    private void Finish(bool done, string refusal, string success)
    {
        Cancel();
        Refresh();
        if (done) SetStatus(success, Calm);
        else SetStatus(refusal, Refused);
    }

    /// <summary>
    /// Leaves the status line alone, so callers set their message afterwards. Giving Escape back to
    /// the close button undoes what Capture did.
    /// </summary>
    private void Cancel()
    {
        Capturing = null;
        CapturingPad = false;
        if (btnClose != null) btnClose.Key = Key.Escape;
        Refresh();
    }

    private void SetStatus(string text, Color color)
    {
        _status = text;
        if (labelStatus == null) return;
        labelStatus.Text = text;
        labelStatus.Color = color;
    }

    /// <summary>Writes every row's keys and buttons again.</summary>
    public void Refresh()
    {
        if (keys == null) return;
        // Bounded by the buttons as well as the actions, so a call before Build, when the lists
        // are still empty, does nothing.
        for (var i = 0; i < Actions.Length && i < keyButtons.Count; i++)
        {
            var action = Actions[i];
            // With no wait Capturing is null, which equals no action, so both flags are false and
            // the row shows its bindings.
            var waitingKey = Capturing == action && !CapturingPad;
            var waitingPad = Capturing == action && CapturingPad;
            keyButtons[i].Caption!.Text = waitingKey ? "press a key" : KeysText(keys.Keys(action));
            padButtons[i].Caption!.Text = waitingPad ? "press a button" : PadsText(keys.Pads(action));
            keyButtons[i].SetColors(waitingKey ? CardWidgets.Gold : CardWidgets.Calm);
            padButtons[i].SetColors(waitingPad ? CardWidgets.Gold : CardWidgets.Quiet);
        }
    }

    private static string KeysText(ReadOnlySpan<Key> list)
    {
        var parts = new string[list.Length];
        for (var i = 0; i < list.Length; i++) parts[i] = PlayerKeyTable.KeyName(list[i]);
        return string.Join(" / ", parts);
    }

    private static string PadsText(ReadOnlySpan<GamepadButton> list)
    {
        // Joining no parts would leave the button blank, so an action without gamepad buttons gets
        // a word instead.
        if (list.Length == 0) return "none";
        var parts = new string[list.Length];
        for (var i = 0; i < list.Length; i++) parts[i] = list[i].ToString();
        return string.Join(" / ", parts);
    }

    /// <summary>
    /// The panel hangs in the widget tree rather than on this component, so it has to be taken out
    /// by hand. If Build never ran, panel is null and nothing happens.
    /// </summary>
    protected override void OnDestroy() => panel?.Parent?.Remove(panel);

    /// <summary>Builds the list on <paramref name="ui"/>, hidden.</summary>
    public void Build(UiRoot ui)
    {
        ArgumentNullException.ThrowIfNull(ui);
        panel = ui.Add(CardWidgets.Screen("Controls", PanelDepth));
        var card = CardWidgets.Card(panel, "Card", new Vector2(980f, 680f));
        CardWidgets.Caption(card, "Controls", 42f, new Vector2(0f, -300f), CardWidgets.Gold);
        btnClose = CardWidgets.Action(card, "X", new Vector2(56f, 56f), new Vector2(446f, -300f), CardWidgets.Quiet, ClickClose);
        btnClose.Name = "Close";
        btnClose.Key = Key.Escape;
        var header = -252f;
        Column(card, "Action", -380f, header);
        Column(card, "Keys", 0f, header);
        Column(card, "Gamepad", 300f, header);
        // Emptied first so that index 0 is the first action again if the list is built a second
        // time.
        keyButtons.Clear();
        padButtons.Clear();
        for (var i = 0; i < Actions.Length; i++)
        {
            var action = Actions[i];
            // Rows are 40 units apart, starting at -214: the fourth row (i = 3) lies at -94.
            var y = -214f + i * 40f;
            if (i % 2 == 0)
            {
                card.Add(new Sprite(ShapeSet.RoundedRect, "Stripe") { Size = new Vector2(920f, 38f), LocalPosition = new Vector2(0f, y), Mode = SpriteMode.Sliced, Border = 8f, Color = Color.FromBytes(22, 28, 46, 170) });
            }

            var name = card.Add(HudStyle.NewLabel(PlayerKeyTable.ActionName(action), 22f, "Action " + action));
            // With the pivot on the left edge, the x of -440 is where every name starts, whatever
            // its length.
            name.Pivot = new Vector2(0f, 0.5f);
            name.Alignment = TextAlignment.Left;
            name.LocalPosition = new Vector2(-440f, y);
            var keyButton = card.Add(new Button("", new Vector2(260f, 34f), 20f) { Name = "Keys of " + action, LocalPosition = new Vector2(0f, y) });
            // The lambda captures the action declared inside the loop body, a fresh variable per
            // row. Capturing i instead would give every button the value left after the last pass.
            keyButton.Clicked += _ => Capture(action, false);
            keyButtons.Add(keyButton);
            var padButton = card.Add(new Button("", new Vector2(300f, 34f), 18f) { Name = "Pad of " + action, LocalPosition = new Vector2(300f, y) });
            padButton.Clicked += _ => Capture(action, true);
            padButtons.Add(padButton);
        }

        labelStatus = card.Add(HudStyle.NewLabel("", 22f, "Status"));
        labelStatus.LocalPosition = new Vector2(0f, 256f);
        btnReset = CardWidgets.Action(card, "Reset to defaults", new Vector2(260f, 52f), new Vector2(-150f, 318f - 14f), Color.FromBytes(200, 72, 60), ClickReset);
        btnReset.Name = "Reset";
        btnDone = CardWidgets.Action(card, "Done", new Vector2(200f, 52f), new Vector2(150f, 318f - 14f), CardWidgets.Go, ClickClose);
        btnDone.Name = "Done";
        // The row buttons were made with empty captions, and this fills them in. With keys still
        // null they stay empty until a later Refresh.
        Refresh();
        // The screen is created hidden; this brings it in line if the list was already shown
        // before it was built.
        panel.SetActive(IsShown);
    }

    private static void Column(Widget card, string text, float x, float y)
    {
        var label = card.Add(HudStyle.NewLabel(text, 20f, text, CardWidgets.Gold));
        label.LocalPosition = new Vector2(x, y);
    }
}
