/*
 * Lets two players choose weapons and an arena, keeping the choices in one VersusPicks object.
 * Build lays out a column per player, the arena row and the two main buttons. Each arrow button
 * changes picks through StepWeapon or StepArena, and Refresh then writes the labels from picks, so
 * the labels never hold state of their own. Fight! hides the screen and calls its callback, while
 * Back only calls its own.
 */
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Input;
using Ragline.Engine.Mathematics;
using Ragline.Engine.UI;
using Ragline.Game.Audio;
using Ragline.Game.Content.Weapons;
using Ragline.Game.Control;
using Ragline.Game.Match.Versus;
using Ragline.Game.Screens.Hud;

namespace Ragline.Game.Screens.Versus;

/// <summary>
/// The versus pick screen: each player's weapon kind (◀ ▶ through the ten) with that player's keys as bound, the
/// arena among those the save has opened, Fight! to start and Back to the menu (Escape).
/// </summary>
public sealed class VersusPickUI : GameUI
{
    public const int PanelDepth = 60;

    /// <summary>
    /// Read afresh at each step and refresh. Code that replaces or edits it from outside has to
    /// call Refresh for the labels to follow.
    /// </summary>
    public VersusPicks picks = new();

    /// <summary>Map templates open to choose from (at least one).</summary>
    public int arenaCount = 1;

    /// <summary>What Fight! does once the picks are made.</summary>
    public Action? fight;

    /// <summary>What Back does.</summary>
    public Action? back;

    /// <summary>
    /// Indexed by player and filled by Column; the entries are null until Build has run.
    /// </summary>
    public readonly Label?[] lbWeapon = new Label?[VersusMatch.Players];
    public readonly Label?[] lbKeys = new Label?[VersusMatch.Players];
    public Label? lbArena;
    public Button? btnFight, btnBack;

    public void Build(UiRoot ui, PlayerKeyTable[] keys)
    {
        ArgumentNullException.ThrowIfNull(ui);
        ArgumentNullException.ThrowIfNull(keys);
        panel = ui.Add(CardWidgets.Screen("VersusPick", PanelDepth));
        CardWidgets.Caption(panel, "Versus", 76f, new Vector2(0f, -292f), CardWidgets.Gold);
        CardWidgets.Caption(panel, $"Two players, one keyboard or two gamepads: first to {VersusMatch.WinningScore} rounds", 24f, new Vector2(0f, -236f), Color.White);
        // Needs a key table for each player, in player order; a shorter array throws here.
        for (var i = 0; i < VersusMatch.Players; i++) Column(panel, i, keys[i]);

        var arena = CardWidgets.Card(panel, "Arena", new Vector2(560f, 84f), new Vector2(0f, 164f));
        CardWidgets.Caption(arena, "Arena", 22f, new Vector2(-200f, 0f), CardWidgets.Gold);
        CardWidgets.Action(arena, "◀", new Vector2(56f, 56f), new Vector2(-110f, 0f), CardWidgets.Calm, () => StepArena(-1)).Name = "ArenaPrev";
        // Created empty, like the weapon labels; the Refresh at the end of Build gives them their
        // first text.
        lbArena = arena.Add(HudStyle.NewLabel("", 30f, "ArenaName"));
        lbArena.LocalPosition = new Vector2(60f, 0f);
        CardWidgets.Action(arena, "▶", new Vector2(56f, 56f), new Vector2(230f, 0f), CardWidgets.Calm, () => StepArena(1)).Name = "ArenaNext";

        btnFight = CardWidgets.Action(panel, "Fight!", new Vector2(300f, 88f), new Vector2(0f, 272f), CardWidgets.Go, ClickFight);
        btnFight.Name = "Fight";
        btnBack = CardWidgets.Action(panel, "Back", new Vector2(130f, 56f), Vector2.Zero, CardWidgets.Quiet, ClickBack);
        btnBack.Name = "Back";
        // Anchor and pivot both move to the top left corner, so the position set next is the
        // margin from that corner, replacing the zero offset passed above.
        btnBack.Anchor = Anchor.TopLeft;
        btnBack.Pivot = Vector2.Zero;
        btnBack.LocalPosition = new Vector2(HudStyle.Margin, HudStyle.Margin);
        btnBack.Key = Key.Escape;
        // Has to follow the creation of the labels, because Refresh passes over those that are
        // still null.
        Refresh();
        panel.SetActive(IsShown);
    }

    /// <summary>
    /// The arrow handlers capture the player parameter, which is separate for each call. Written
    /// straight into Build's for loop they would share its counter, and both columns would step
    /// with the value it has after the loop.
    /// </summary>
    private void Column(Widget parent, int player, PlayerKeyTable keys)
    {
        // Player 0 goes left and player 1 right: centres at -300 and 300 leave a gap of 40 between
        // cards 560 wide.
        var side = player == 0 ? -1f : 1f;
        var card = CardWidgets.Card(parent, $"P{player + 1}", new Vector2(560f, 300f), new Vector2(side * 300f, -52f));
        CardWidgets.Caption(card, $"Player {player + 1}", 40f, new Vector2(0f, -116f), VersusMatch.PlayerColors[player]);
        CardWidgets.Action(card, "◀", new Vector2(56f, 56f), new Vector2(-200f, -52f), VersusMatch.PlayerColors[player], () => StepWeapon(player, -1)).Name =
            $"P{player + 1}WeaponPrev";
        lbWeapon[player] = card.Add(HudStyle.NewLabel("", 36f, $"P{player + 1}Weapon"));
        lbWeapon[player]!.LocalPosition = new Vector2(0f, -52f);
        CardWidgets.Action(card, "▶", new Vector2(56f, 56f), new Vector2(200f, -52f), VersusMatch.PlayerColors[player], () => StepWeapon(player, 1)).Name =
            $"P{player + 1}WeaponNext";
        // The key names are read once, here; Refresh does not rewrite this label.
        var text = string.Join("\n", VersusKeys.Lines(keys)) + $"\nor gamepad {player + 1}";
        lbKeys[player] = card.Add(HudStyle.NewLabel(text, 21f, $"P{player + 1}Keys"));
        lbKeys[player]!.LocalPosition = new Vector2(0f, 62f);
    }

    /// <summary>The next (+1) or previous (−1) of the playable weapon kinds for <paramref name="player"/>.</summary>
    public void StepWeapon(int player, int step)
    {
        var kinds = WeaponKinds.Playable;
        // Stays 0 when the current pick is not among the playable kinds, so a step forward then
        // lands on the second kind and a step back on the last.
        var at = 0;
        for (var i = 0; i < kinds.Count; i++)
        {
            if (kinds[i].Order == picks.weaponOrders[player]) at = i;
        }

        // The remainder keeps the sign of its left side in C#, hence the added count and second
        // remainder. With ten kinds, going back from 0 gives -1, then 9, the last one. The list
        // must not be empty, or the division throws.
        picks.weaponOrders[player] = kinds[((at + step) % kinds.Count + kinds.Count) % kinds.Count].Order;
        SoundContronller.instane(World)?.PlayClick();
        Refresh();
    }

    public void StepArena(int step)
    {
        // Wraps in the same way: with three arenas, 2 and a step of 1 give 0, and 0 and a step of
        // -1 give 2. With one arena it stays at 0. An arenaCount of zero would throw.
        picks.arena = ((picks.arena + step) % arenaCount + arenaCount) % arenaCount;
        SoundContronller.instane(World)?.PlayClick();
        Refresh();
    }

    public void ClickFight()
    {
        if (!IsShown) return;
        SoundContronller.instane(World)?.PlayClick();
        // Closed before the callback, so the match starts without the pick screen over it.
        Hide();
        fight?.Invoke();
    }

    public void ClickBack()
    {
        if (!IsShown) return;
        SoundContronller.instane(World)?.PlayClick();
        // No Hide here: closing or leaving the screen is up to the callback.
        back?.Invoke();
    }

    public void Refresh()
    {
        // Pulls the pick into range and stores it, so arena 4 with three open becomes 2. The inner
        // Max keeps the upper bound at 0 or more, because Math.Clamp throws when its bounds are
        // reversed.
        picks.arena = Math.Clamp(picks.arena, 0, Math.Max(0, arenaCount - 1));
        for (var i = 0; i < VersusMatch.Players; i++)
        {
            // An order that matches no weapon kind shows as a question mark, and the pick itself
            // is left as it is.
            if (lbWeapon[i] is { } label) label.Text = WeaponKinds.ForOrder(picks.weaponOrders[i])?.Name ?? "?";
        }

        if (lbArena != null) lbArena.Text = VersusArenas.Name(picks.arena);
    }

    protected override void OnDestroy() => panel?.Parent?.Remove(panel);
}
