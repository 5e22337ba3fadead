/*
 * Builds the level selection's widgets and wires their taps to the class's own methods. Build
 * makes one page and one dot per group of levels, and the two lists share an index, which
 * OnCentreScrollView relies on to light the right dot. Dots and arrows go through ClickPage to the
 * scroll view, whose Centered event reports the page at rest back to OnCentreScrollView.
 */
using System.Numerics;
using Ragline.Engine.Input;
using Ragline.Engine.Mathematics;
using Ragline.Engine.UI;
using Ragline.Engine.UI.Shapes;
using Ragline.Game.Screens.Hud;

namespace Ragline.Game.Screens;

// The level selection's widgets: a heading and the back button at the top, the paging view in the middle
// with an arrow on either side, and the page dots below.
public partial class SelectLevelUI
{
    /// <summary>
    /// Far below the settings card (900) and the pop-up (950), so those draw over this screen.
    /// </summary>
    public const int PanelDepth = 6;

    /// <summary>
    /// Reused in turn when there are more pages than lands: page 5 (0-based) is Meadow again.
    /// </summary>
    private static readonly (string Land, Color Tint)[] Lands =
    [
        ("Meadow", Color.FromBytes(46, 92, 60, 215)),
        ("Desert", Color.FromBytes(120, 90, 44, 215)),
        ("Snow", Color.FromBytes(70, 96, 130, 215)),
        ("Volcano", Color.FromBytes(120, 46, 36, 215)),
        ("Night city", Color.FromBytes(48, 44, 96, 215)),
    ];

    public ScrollView? scrollViewMap;

    /// <summary>The page dots, in page order.</summary>
    public List<SeedSelectLevel> seeds = new();

    /// <summary>The pages, in page order.</summary>
    public List<GroupSelectLevel> groupSelectLevels = new();

    public Button? btnBack;
    public Button? btnPrevious;
    public Button? btnNext;

    /// <summary>Builds the screen on <paramref name="ui"/> for levels 1 to <paramref name="levelTotal"/>, hidden.</summary>
    public void Build(UiRoot ui, int levelTotal)
    {
        ArgumentNullException.ThrowIfNull(ui);
        // At least one level means at least one page, which the call to OnCentreScrollView(0)
        // below needs in order to set a current group.
        ArgumentOutOfRangeException.ThrowIfLessThan(levelTotal, 1);
        panel = ui.Add(new Panel("SelectLevel") { Anchor = Anchor.Fill, Depth = PanelDepth });
        panel.Add(new Sprite(ShapeSet.RoundedRect, "Shade") { Anchor = Anchor.Fill, Mode = SpriteMode.Sliced, Border = 0f, Color = new Color(0.03f, 0.04f, 0.08f, 0.55f) });
        var title = panel.Add(HudStyle.NewLabel("Choose a level", 46f, "Title"));
        title.Anchor = Anchor.Top;
        title.LocalPosition = new Vector2(0f, 52f);

        btnBack = panel.Add(new Button("Back", new Vector2(150f, 60f), 28f)
        {
            Name = "Back", Anchor = Anchor.TopLeft, Pivot = Vector2.Zero, LocalPosition = new Vector2(HudStyle.Margin, HudStyle.Margin), Key = Key.Escape,
        });
        btnBack.SetColors(CardWidgets.Quiet);
        btnBack.Clicked += _ => ClickBack();

        // Division rounded up, so a part-filled page still counts: with nine to a page, 9 levels
        // give 17 / 9 = 1 and 10 give 18 / 9 = 2.
        var pages = (levelTotal + GroupSelectLevel.LevelsPerGroup - 1) / GroupSelectLevel.LevelsPerGroup;
        var view = scrollViewMap = panel.Add(new ScrollView(GroupSelectLevel.PageSize, "Pages")
        {
            Snap = ScrollSnap.Pages, PageSize = GroupSelectLevel.PageSize.X, FitContentToChildren = false, LocalPosition = new Vector2(0f, 18f),
        });
        // Sized by hand because FitContentToChildren is off: one page width for each page.
        view.Content.Size = new Vector2(pages * GroupSelectLevel.PageSize.X, GroupSelectLevel.PageSize.Y);
        groupSelectLevels.Clear();
        seeds.Clear();
        for (var p = 0; p < pages; p++)
        {
            var (land, tint) = Lands[p % Lands.Length];
            var group = view.Content.Add(new GroupSelectLevel(p, land, tint) { selectLevelUI = this });
            // Hides the places past the last level: with 12 levels, the second page keeps 10 to 12
            // and hides 13 to 18.
            foreach (var button in group.selectMapButtons) button.SetActive(button.Level <= levelTotal);
            groupSelectLevels.Add(group);

            // Centres the row of dots, 44 apart: three pages put them at -44, 0 and 44.
            var dot = panel.Add(new SeedSelectLevel(p) { LocalPosition = new Vector2((p - (pages - 1) * 0.5f) * 44f, 290f) });
            // The lambda needs its own copy; the loop variable is shared and would hold the page
            // count by the time of a tap.
            var page = p;
            dot.Clicked += _ => ClickPage(page);
            seeds.Add(dot);
        }

        view.Centered += (_, page) => OnCentreScrollView(page);
        btnPrevious = Arrow(panel, "<", -1);
        btnNext = Arrow(panel, ">", 1);
        OnCentreScrollView(0);
        panel.SetActive(IsShown);
    }

    /// <summary>
    /// The step, -1 or 1, sets both the side the arrow stands on and the way it turns.
    /// </summary>
    private Button Arrow(Widget parent, string text, int step)
    {
        var button = parent.Add(new Button(text, new Vector2(64f, 120f), 44f)
        {
            Name = step < 0 ? "Previous page" : "Next page", LocalPosition = new Vector2(step * 566f, 18f),
        });
        button.SetColors(Color.FromBytes(52, 60, 84, 230));
        // CurrentPage is read at the tap, so the arrow turns from the page then current.
        button.Clicked += _ => ClickPage(CurrentPage + step);
        return button;
    }
}
