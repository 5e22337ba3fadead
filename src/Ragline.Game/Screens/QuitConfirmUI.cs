using System.Numerics;
using Ragline.Engine.Input;
using Ragline.Engine.UI;
using Ragline.Game.Audio;

namespace Ragline.Game.Screens;

/// <summary>"Quit Ragline?" over the main menu: Yes asks the host to close the game, No (or Escape) stays.</summary>
public class QuitConfirmUI : GameUI
{
    public const int PanelDepth = 920;

    /// <summary>What Yes does: the host's way to end the run; nothing without a host.</summary>
    public Action? quitGame;

    public Button? btnYes;
    public Button? btnNo;

    /// <summary>Times the player said yes.</summary>
    public int QuitRequests { get; private set; }

    protected override void Awake() => base.Hide();

    protected override void OnDestroy() => panel?.Parent?.Remove(panel);

    /// <summary>Builds the dialog on <paramref name="ui"/>, hidden.</summary>
    public void Build(UiRoot ui)
    {
        ArgumentNullException.ThrowIfNull(ui);
        panel = ui.Add(CardWidgets.Screen("QuitConfirm", PanelDepth));
        var card = CardWidgets.Card(panel, "Card", new Vector2(520f, 260f));
        CardWidgets.Caption(card, "Quit Ragline?", 42f, new Vector2(0f, -56f), CardWidgets.Gold);
        btnYes = CardWidgets.Action(card, "Yes", new Vector2(180f, 64f), new Vector2(-110f, 56f), CardWidgets.Quiet, ClickYes);
        btnNo = CardWidgets.Action(card, "No", new Vector2(180f, 64f), new Vector2(110f, 56f), CardWidgets.Go, ClickNo);
        btnNo.Key = Key.Escape;
        panel.SetActive(IsShown);
    }

    public void ClickYes()
    {
        if (!IsShown) return;
        SoundContronller.instane(World)?.PlayClick();
        Hide();
        QuitRequests++;
        quitGame?.Invoke();
    }

    public void ClickNo()
    {
        if (!IsShown) return;
        Hide();
        SoundContronller.instane(World)?.PlayClick();
    }
}
