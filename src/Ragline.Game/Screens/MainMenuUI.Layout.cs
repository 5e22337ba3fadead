using System.Numerics;
using Ragline.Engine.Input;
using Ragline.Engine.Mathematics;
using Ragline.Engine.UI;
using Ragline.Engine.UI.Shapes;
using Ragline.Game.Screens.Hud;

namespace Ragline.Game.Screens;

// The menu's widgets: the name at the top, Play and Settings in the middle, Quit at the top left, and a row
// of the other screens along the bottom: those that exist with their badges, the ones still to come greyed out
// with a "coming soon" ribbon.
public partial class MainMenuUI
{
    public const int PanelDepth = 5;

    /// <summary>The screens of the bottom row, in its order.</summary>
    public static readonly string[] Row = ["Shop", "Inventory", "Daily rewards", "Missions", "Achievements", "Wiki"];

    /// <summary>The screens of the row the menu will lead to once they exist.</summary>
    public static readonly string[] ComingSoon = [];

    public Button? btnInventory;
    public Button? btnDailyReward;
    public Button? btnWiki;

    /// <summary>The badges on the inventory button (something can be upgraded) and the daily-rewards button (a reward is waiting).</summary>
    public Widget? ntf_upgrade, ntf_DailyReward;

    public Button? btnPlay;
    public Button? btnSetting;
    public Button? btnQuit;
    public Button? btnTutorial;
    public Button? btnVersus;

    /// <summary>The disabled buttons of the screens to come, in <see cref="ComingSoon"/> order.</summary>
    public List<Button> comingSoonButtons = new();

    /// <summary>The red dots on the shop, missions and achievements buttons.</summary>
    public Widget? badgeShop, badgeDailyMission, badgeAchivement;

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

        btnVersus = panel.Add(new Button("Versus", new Vector2(200f, 84f), 34f) { Name = "Versus", LocalPosition = new Vector2(300f, -14f) });
        btnVersus.SetColors(Color.FromBytes(214, 96, 48));
        btnVersus.Clicked += _ => ClickVersus();

        btnQuit = panel.Add(new Button("Quit", new Vector2(130f, 56f), 26f)
        {
            Name = "Quit", Anchor = Anchor.TopLeft, Pivot = Vector2.Zero, LocalPosition = new Vector2(HudStyle.Margin, HudStyle.Margin), Key = Key.Escape,
        });
        btnQuit.SetColors(CardWidgets.Quiet);
        btnQuit.Clicked += _ => ClickQuit();

        comingSoonButtons.Clear();
        const float step = 196f;
        for (var i = 0; i < Row.Length; i++)
        {
            var button = panel.Add(new Button(Row[i], new Vector2(184f, 84f), 24f)
            {
                Name = Row[i], Anchor = Anchor.Bottom, LocalPosition = new Vector2((i - (Row.Length - 1) * 0.5f) * step, -70f),
            });
            if (LiveButton(button, Row[i]))
            {
                comingSoonButtons.Add(button);
                continue;
            }

            switch (Row[i])
            {
                case "Inventory":
                    Live(button, ClickInventory);
                    btnInventory = button;
                    ntf_upgrade = Badge(button);
                    break;
                case "Daily rewards":
                    Live(button, ClickDailyReward);
                    btnDailyReward = button;
                    ntf_DailyReward = Badge(button);
                    break;
                case "Wiki":
                    Live(button, ClickWiki);
                    btnWiki = button;
                    break;
                default:
                    Soon(button);
                    comingSoonButtons.Add(button);
                    break;
            }
        }

        panel.SetActive(IsShown);
    }

    private static void Live(Button button, Action onClick)
    {
        button.SetColors(Color.FromBytes(66, 104, 170));
        button.Clicked += _ => onClick();
    }

    private static void Soon(Button button)
    {
        button.SetColors(Color.FromBytes(84, 92, 116));
        button.Caption!.LocalPosition = new Vector2(0f, -10f);
        button.Interactable = false;
        var ribbon = button.Add(new Sprite(ShapeSet.RoundedRect, "Ribbon")
        {
            Size = new Vector2(132f, 26f), LocalPosition = new Vector2(0f, 22f), Mode = SpriteMode.Sliced, Border = 10f, Color = Color.FromBytes(30, 34, 46, 230),
        });
        ribbon.Add(HudStyle.NewLabel("coming soon", 16f, "Soon", Color.FromBytes(255, 204, 64)));
    }

    // The bottom row's buttons whose screens exist: coloured, clickable and badged.
    private bool LiveButton(Button button, string name)
    {
        Action? click = name switch
        {
            "Shop" => ClickShop,
            "Missions" => ClickDailyMission,
            "Achievements" => ClickAchivement,
            _ => null,
        };
        if (click == null) return false;
        button.SetColors(name == "Shop" ? Color.FromBytes(214, 150, 48) : Color.FromBytes(70, 140, 200));
        button.Clicked += _ => click();
        var badge = Badge(button);
        if (name == "Shop") badgeShop = badge;
        else if (name == "Missions") badgeDailyMission = badge;
        else badgeAchivement = badge;
        return true;
    }

    /// <summary>A red dot at the top right corner of <paramref name="button"/>, off until a badge rule turns it on.</summary>
    public static Widget Badge(Button button)
    {
        var dot = button.Add(new Sprite(ShapeSet.Circle, "Badge")
        {
            Size = new Vector2(26f, 26f), LocalPosition = new Vector2(button.Size.X * 0.5f - 10f, -button.Size.Y * 0.5f + 10f), Color = Color.FromBytes(230, 52, 52),
        });
        dot.SetActive(false);
        return dot;
    }
}
