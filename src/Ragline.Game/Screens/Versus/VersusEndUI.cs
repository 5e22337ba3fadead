/*
 * Shows the result of a versus match and passes the players' choice on through two callbacks.
 * Build creates the panel and its labels, ShowResult fills them and opens the screen, and the
 * buttons lead to the click methods, which act only while the screen is shown. Play again closes
 * the screen before its callback runs, while Menu leaves it open and relies on the callback for
 * what follows.
 */
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.UI;
using Ragline.Game.Audio;
using Ragline.Game.Match.Versus;

namespace Ragline.Game.Screens.Versus;

/// <summary>The end of a versus match: who won and the score, Play again (the same picks) and Menu.</summary>
public sealed class VersusEndUI : GameUI
{
    public const int PanelDepth = 80;

    /// <summary>Seconds between the deciding fall and the panel.</summary>
    public const float ShowDelay = 1.5f;

    /// <summary>
    /// Set by the owner of the screen. When one is null, its button still plays the click and
    /// nothing is called.
    /// </summary>
    public Action? playAgain;
    public Action? menu;

    public Label? lbWinner, lbScore;
    public Button? btnPlayAgain, btnMenu;

    public void Build(UiRoot ui)
    {
        ArgumentNullException.ThrowIfNull(ui);
        panel = ui.Add(CardWidgets.Screen("VersusEnd", PanelDepth));
        var card = CardWidgets.Card(panel, "Card", new Vector2(620f, 380f));
        lbWinner = CardWidgets.Caption(card, "", 64f, new Vector2(0f, -110f), CardWidgets.Gold);
        lbScore = CardWidgets.Caption(card, "", 40f, new Vector2(0f, -20f), Color.White);
        btnPlayAgain = CardWidgets.Action(card, "Play again", new Vector2(240f, 72f), new Vector2(-140f, 110f), CardWidgets.Go, ClickPlayAgain);
        btnPlayAgain.Name = "PlayAgain";
        btnMenu = CardWidgets.Action(card, "Menu", new Vector2(200f, 72f), new Vector2(150f, 110f), CardWidgets.Calm, ClickMenu);
        btnMenu.Name = "Menu";
        btnMenu.Key = Engine.Input.Key.Escape;
        // Follows the current state, so building the panel does not itself open or close the
        // screen.
        panel.SetActive(IsShown);
    }

    /// <summary>Opens with <paramref name="winner"/> (0 or 1) and the final score.</summary>
    public void ShowResult(int winner, int[] score)
    {
        // The winner is a zero-based index into PlayerColors, and the score needs at least two
        // entries. Winner 1 with scores 2 and 5 reads "Player 2 wins!" and "P1 2 – 5 P2".
        ArgumentNullException.ThrowIfNull(score);
        if (lbWinner != null)
        {
            lbWinner.Text = $"Player {winner + 1} wins!";
            lbWinner.Color = VersusMatch.PlayerColors[winner];
        }

        if (lbScore != null) lbScore.Text = $"P1 {score[0]} – {score[1]} P2";
        Show();
    }

    public void ClickPlayAgain()
    {
        if (!IsShown) return;
        SoundContronller.instane(World)?.PlayClick();
        // Hidden before the callback, so whatever it starts begins with this panel closed.
        Hide();
        playAgain?.Invoke();
    }

    public void ClickMenu()
    {
        if (!IsShown) return;
        SoundContronller.instane(World)?.PlayClick();
        menu?.Invoke();
    }

    /// <summary>
    /// The panel hangs in the UI tree, so it is taken out of its parent here when the component
    /// goes.
    /// </summary>
    protected override void OnDestroy() => panel?.Parent?.Remove(panel);
}
