/*
 * Builds the tutorial's widgets and tweens and stores them in the fields that the rest of
 * TutorialController drives. Build runs once per controller, before Start, since it leaves both
 * screens hidden and StartTutorial is what opens the first. From then on the buttons carry
 * control: Next calls ShowSecondPanel, the continue button calls ToBattle, and the end card's
 * button calls CompleteTutorial. SetContinue is the link back from the countdown coroutine, which
 * locks, relabels and finally unlocks the continue button.
 */
using System.Numerics;
using Ragline.Engine.Input;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Tweening;
using Ragline.Engine.UI;
using Ragline.Game.Control;
using Ragline.Game.Screens.Hud;

namespace Ragline.Game.Screens;

// The tutorial's screens: the instruction dialog with its two pages, the hints over the control buttons and the
// end dialog. Every text that names a key takes it from the player's key table.
public partial class TutorialController
{
    public const int PanelDepth = 30;

    /// <summary>
    /// The text labels wrap to this width less 80, so a narrower dialog rewraps its pages without
    /// further edits.
    /// </summary>
    private static readonly Vector2 DialogSize = new(820f, 330f);
    private static readonly Vector2 DialogShown = new(0f, -120f);
    /// <summary>
    /// Differs from DialogShown only in Y, so the dialog slides 780 units in a straight line.
    /// ToBattle seeks the tween to 0, which puts the dialog back here.
    /// </summary>
    private static readonly Vector2 DialogHidden = new(0f, -900f);
    private static readonly Color Locked = Color.FromBytes(96, 100, 114);

    /// <summary>Builds the screens on <paramref name="ui"/>; <paramref name="keys"/> names the keys.</summary>
    public void Build(UiRoot ui, PlayerKeyTable keys)
    {
        ArgumentNullException.ThrowIfNull(ui);
        ArgumentNullException.ThrowIfNull(keys);
        var runner = TweenRunner.For(World);

        // Holds the dialog and, beside it, the hints. The hints are not children of the dialog, so
        // they keep their places over the control buttons while it slides.
        var start = ui.Add(new Panel("Tutorial") { Anchor = Anchor.Fill, Depth = PanelDepth });
        panelStart = start;
        var dialog = CardWidgets.Card(start, "Dialog", DialogSize, DialogShown);
        // One tween serves both pages, because both are children of the dialog; ShowDialog rewinds
        // and replays it at each page change.
        dialogPanel = runner.Position(dialog, DialogHidden, DialogShown, 0.45f);
        dialogPanel.Ease = Ease.OutQuad;

        var first = dialog.Add(new Panel("First") { Anchor = Anchor.Fill });
        panelFirst = first;
        CardWidgets.Caption(first, "Welcome to the arena!", 44f, new Vector2(0f, -115f), HudStyle.Gold);
        Text(first, "You are the red stickman. Three others share the arena, and they fight each other too: " +
            "knock all three down and stay on your feet.", new Vector2(0f, -20f));
        var next = CardWidgets.Action(first, "Next", new Vector2(220f, 70f), new Vector2(0f, 105f), CardWidgets.Go, ShowSecondPanel);
        next.Key = Key.Enter;

        var second = dialog.Add(new Panel("Second") { Anchor = Anchor.Fill });
        panelSecond = second;
        CardWidgets.Caption(second, "The controls", 44f, new Vector2(0f, -115f), HudStyle.Gold);
        Text(second, $"Walk with {Keys(keys, PlayerAction.WalkLeft)} / {Keys(keys, PlayerAction.WalkRight)}, jump with {Keys(keys, PlayerAction.Jump)}, " +
            $"hit with {Keys(keys, PlayerAction.Attack)}. Hits fill the gauge; spend it on the skills: " +
            $"{Keys(keys, PlayerAction.Skill1)}, {Keys(keys, PlayerAction.Skill2)} and {Keys(keys, PlayerAction.Skill3)}. " +
            "With the mouse, hold or click the buttons below.", new Vector2(0f, -20f));
        // Starts with the full countdown in its caption and in the locked colour, the state the
        // countdown coroutine sets again when the page opens.
        toBattleButton = CardWidgets.Action(second, ContinueLabel(ContinueCountdown), new Vector2(260f, 70f), new Vector2(0f, 105f), Locked, ToBattle);
        toBattleButton.Key = Key.Enter;
        lbToBattle = toBattleButton.Caption;
        // Comes after both fields are assigned, since SetContinue skips whatever is still null.
        // Its lasting effect here is to turn Interactable off.
        SetContinue(false, ContinueLabel(ContinueCountdown));

        // The array order is the order of appearance: IeShowHints starts one every 0.4 seconds, so
        // these five start at 0, 0.4, 0.8, 1.2 and 1.6 seconds, well before the button unlocks at
        // five.
        HintToShow =
        [
            Hint(start, runner, "Walk " + Keys(keys, PlayerAction.WalkLeft) + " " + Keys(keys, PlayerAction.WalkRight), Anchor.BottomLeft, new Vector2(20f, -140f)),
            Hint(start, runner, "Power-ups " + Keys(keys, PlayerAction.Heal) + " " + Keys(keys, PlayerAction.Shield) + " " + Keys(keys, PlayerAction.Freeze),
                Anchor.BottomLeft, new Vector2(250f, -140f)),
            Hint(start, runner, "Skills " + Keys(keys, PlayerAction.Skill1) + " " + Keys(keys, PlayerAction.Skill2) + " " + Keys(keys, PlayerAction.Skill3),
                Anchor.BottomRight, new Vector2(-430f, -140f)),
            Hint(start, runner, "Hit " + Keys(keys, PlayerAction.Attack), Anchor.BottomRight, new Vector2(-132f, -140f)),
            Hint(start, runner, "Jump " + Keys(keys, PlayerAction.Jump), Anchor.BottomRight, new Vector2(-18f, -240f)),
        ];

        // A separate root one depth above the instructions, so EndBattle can hide panelStart and
        // show this one independently.
        var post = CardWidgets.Screen("TutorialEnd", PanelDepth + 1);
        ui.Add(post);
        panelPost = post;
        var card = CardWidgets.Card(post, "EndCard", new Vector2(620f, 330f));
        dialogEndScore = runner.Scale(card, new Vector2(0.6f), Vector2.One, 0.3f);
        dialogEndScore.Ease = Ease.OutBack;
        CardWidgets.Caption(card, "Tutorial complete!", 48f, new Vector2(0f, -100f), HudStyle.Gold);
        CardWidgets.Caption(card, $"+{Reward} coins", 36f, new Vector2(0f, -20f), HudStyle.Text);
        var done = CardWidgets.Action(card, "Continue", new Vector2(240f, 72f), new Vector2(0f, 90f), CardWidgets.Go, CompleteTutorial);
        done.Key = Key.Enter;

        // Hidden only after everything is built. StartTutorial activates the first screen and
        // EndBattle the second.
        start.SetActive(false);
        post.SetActive(false);
    }

    /// <summary>Locks or unlocks the continue button and sets its label.</summary>
    private void SetContinue(bool open, string text)
    {
        // Without a built button there is nothing to lock, so the call does nothing.
        if (toBattleButton == null) return;
        toBattleButton.Interactable = open;
        toBattleButton.SetColors(open ? CardWidgets.Go : Locked);
        if (lbToBattle != null) lbToBattle.Text = text;
    }

    /// <summary>Every key of <paramref name="action"/> by name, separated by slashes.</summary>
    public static string Keys(PlayerKeyTable keys, PlayerAction action)
    {
        // Two bound keys named A and B give "A/B"; an action with no keys gives an empty string,
        // leaving only the hint's leading word.
        var names = new List<string>();
        foreach (var k in keys.Keys(action)) names.Add(PlayerKeyTable.KeyName(k));
        return string.Join("/", names);
    }

    private static void Text(Widget parent, string text, Vector2 offset)
    {
        var label = parent.Add(HudStyle.NewLabel(text, 26f, "Text"));
        label.WrapWidth = DialogSize.X - 80f;
        label.LocalPosition = offset;
    }

    private static TutorialHint Hint(Widget parent, TweenRunner runner, string text, Anchor anchor, Vector2 offset)
    {
        // The pivot is the plate's bottom corner on the anchored side, so a longer text widens the
        // plate towards the middle of the screen. Any anchor other than BottomLeft is treated as a
        // right-hand one.
        var pivot = anchor == Anchor.BottomLeft ? new Vector2(0f, 1f) : new Vector2(1f, 1f);
        // The width is estimated from the character count, not measured: six characters give 16 *
        // 6 + 36 = 132.
        var plate = parent.Add(HudStyle.NewPlate("Hint", new Vector2(16f * text.Length + 36f, 46f), anchor, pivot, offset));
        plate.Color = Color.FromBytes(20, 24, 40, 220);
        plate.Add(HudStyle.NewLabel(text, 24f, "HintText", HudStyle.Gold));
        var tween = runner.Scale(plate, Vector2.Zero, Vector2.One, 0.25f);
        tween.Ease = Ease.OutBack;
        // Stays hidden until ShowSecondPanel activates it; the tween is handed over with the plate
        // so that IeShowHints can rewind and play it.
        plate.SetActive(false);
        return new TutorialHint(plate, tween);
    }
}
