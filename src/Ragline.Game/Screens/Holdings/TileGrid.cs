using System.Numerics;
using Ragline.Engine.Mathematics;
using Ragline.Engine.UI;
using Ragline.Game.Screens.Hud;

namespace Ragline.Game.Screens.Holdings;

/// <summary>
/// The paged storage grid the inventory and the upgrade screen share: pages of fifteen tiles made as needed, one
/// shown at a time, with arrows either side and the page number under it.
/// </summary>
public sealed class TileGrid<TPage>
    where TPage : TilePage
{
    private readonly Widget _pages;
    private readonly Func<int, TPage> _newPage;
    private readonly Label _label;

    public TileGrid(Widget parent, Vector2 centre, Func<int, TPage> newPage)
    {
        ArgumentNullException.ThrowIfNull(parent);
        _newPage = newPage;
        _pages = parent.Add(new Widget("Pages") { Size = TilePage.PageSize, LocalPosition = centre });
        Previous = Arrow(parent, "<", centre + new Vector2(-TilePage.PageSize.X * 0.5f - 40f, 0f), -1);
        Next = Arrow(parent, ">", centre + new Vector2(TilePage.PageSize.X * 0.5f + 40f, 0f), 1);
        _label = parent.Add(HudStyle.NewLabel("", 22f, "Page", HudStyle.Dim));
        _label.LocalPosition = centre + new Vector2(0f, TilePage.PageSize.Y * 0.5f + 20f);
    }

    public List<TPage> groups { get; } = new();

    public Button Previous { get; }

    public Button Next { get; }

    /// <summary>0-based page on show.</summary>
    public int Page { get; private set; }

    /// <summary>Pages the last filling needed, at least 1.</summary>
    public int PageCount { get; private set; } = 1;

    /// <summary>The page of storage index <paramref name="k"/>, made when it does not exist yet.</summary>
    public TPage PageFor(int k)
    {
        var index = k / TilePage.SlotsPerPage;
        while (groups.Count <= index) groups.Add(_pages.Add(_newPage(groups.Count)));
        return groups[index];
    }

    /// <summary>After placing <paramref name="count"/> tiles: keeps the page on show where it can and refreshes the arrows.</summary>
    public void Filled(int count)
    {
        PageCount = Math.Max(1, (count + TilePage.SlotsPerPage - 1) / TilePage.SlotsPerPage);
        ShowPage(Page);
    }

    public void ShowPage(int page)
    {
        Page = Math.Clamp(page, 0, PageCount - 1);
        for (var i = 0; i < groups.Count; i++) groups[i].SetActive(i == Page);
        Previous.SetActive(PageCount > 1);
        Next.SetActive(PageCount > 1);
        Previous.Interactable = Page > 0;
        Next.Interactable = Page < PageCount - 1;
        _label.Text = PageCount > 1 ? $"Page {Page + 1}/{PageCount}" : "";
    }

    private Button Arrow(Widget parent, string text, Vector2 at, int step)
    {
        var button = parent.Add(new Button(text, new Vector2(52f, 110f), 40f) { Name = step < 0 ? "Previous page" : "Next page", LocalPosition = at });
        button.SetColors(Color.FromBytes(52, 60, 84, 230));
        button.Clicked += _ => ShowPage(Page + step);
        return button;
    }
}
