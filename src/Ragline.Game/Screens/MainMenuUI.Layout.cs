using System.Numerics;
using Ragline.Engine.Input;
using Ragline.Engine.Mathematics;
using Ragline.Engine.UI;
using Ragline.Engine.UI.Shapes;
using Ragline.Game.Screens.Hud;

namespace Ragline.Game.Screens;

// The menu's widgets: the name at the top, Play and Settings in the middle, Quit at the top left, and a row
// of the screens still to come along the bottom, greyed out with a "coming soon" ribbon.
public partial class MainMenuUI
{
    public const int PanelDepth = 5;

    /// <summary>The screens the menu will lead to once they exist, in the row's order.</summary>
    public static readonly string[] ComingSoon = ["Shop", "Inventory", "Daily rewards", "Missions", "Achievements", "Wiki"];

    public Button? btnPlay;
    public Button? btnSetting;
    public Button? btnQuit;
    public Button? btnTutorial;

    /// <summary>The disabled buttons of the screens to come, in <see cref="ComingSoon"/> order.</summary>
    public List<Button> comingSoonButtons = new();

    /// <summary>Builds the menu on <paramref name="ui"/>; shown or hidden as the screen is.</summary>
    public void Build(UiRoot ui)
    {
        ArgumentNullException.ThrowIfNull(ui);
        panel = ui.Add(new Panel("MainMenu") { Anchor = Anchor.Fill, Depth = PanelDepth });
        panel.Add(new Sprite(ShapeSet.RoundedRect, "Shade") { Anchor = Anchor.Fill, Mode = SpriteMode.Sliced, Border = 0f, Color = new Color(0.02f, 0.03f, 0.07f, 0.35f) });

        var title = panel.Add(HudStyle.NewLabel("Ragline", 120f, "Title", HudStyle.Gold));
        title.LocalPosition = new Vector2(0f, -214f);
        title.EffectDistance = 5f;
        var tagline = panel.Add(HudStyle.NewLabel("Ragdoll stickman battles", 28f, "Tagline"));
        tagline.LocalPosition = new Vector2(0f, -132f);

        btnPlay = panel.Add(new Button("Play", new Vector2(340f, 104f), 52f) { Name = "Play", LocalPosition = new Vector2(0f, -14f) });
        btnPlay.SetColors(CardWidgets.Go);
        btnPlay.Background!.Border = 26f;
        btnPlay.Clicked += _ => ClickPlay1();

        btnSetting = panel.Add(new Button("Settings", new Vector2(260f, 64f), 30f) { Name = "Settings", LocalPosition = new Vector2(0f, 96f) });
        btnSetting.SetColors(CardWidgets.Calm);
        btnSetting.Clicked += _ => ClickSetting();

        btnTutorial = panel.Add(new Button("Tutorial", new Vector2(200f, 52f), 24f) { Name = "Tutorial", LocalPosition = new Vector2(0f, 166f) });
        btnTutorial.SetColors(CardWidgets.Quiet);
        btnTutorial.Clicked += _ => ClickTutorial();

        btnQuit = panel.Add(new Button("Quit", new Vector2(130f, 56f), 26f)
        {
            Name = "Quit", Anchor = Anchor.TopLeft, Pivot = Vector2.Zero, LocalPosition = new Vector2(HudStyle.Margin, HudStyle.Margin), Key = Key.Escape,
        });
        btnQuit.SetColors(CardWidgets.Quiet);
        btnQuit.Clicked += _ => ClickQuit();

        comingSoonButtons.Clear();
        const float step = 196f;
        for (var i = 0; i < ComingSoon.Length; i++)
        {
            var button = panel.Add(new Button(ComingSoon[i], new Vector2(184f, 84f), 24f)
            {
                Name = ComingSoon[i], Anchor = Anchor.Bottom, LocalPosition = new Vector2((i - (ComingSoon.Length - 1) * 0.5f) * step, -70f),
            });
            button.SetColors(Color.FromBytes(84, 92, 116));
            button.Caption!.LocalPosition = new Vector2(0f, -10f);
            button.Interactable = false;
            var ribbon = button.Add(new Sprite(ShapeSet.RoundedRect, "Ribbon")
            {
                Size = new Vector2(132f, 26f), LocalPosition = new Vector2(0f, 22f), Mode = SpriteMode.Sliced, Border = 10f, Color = Color.FromBytes(30, 34, 46, 230),
            });
            ribbon.Add(HudStyle.NewLabel("coming soon", 16f, "Soon", Color.FromBytes(255, 204, 64)));
            comingSoonButtons.Add(button);
        }

        panel.SetActive(IsShown);
    }
}
