using System.Numerics;
using Ragline.Engine.Mathematics;
using Ragline.Engine.UI;
using Ragline.Engine.UI.Shapes;
using Ragline.Engine.Core;
using Ragline.Game.Progression;

namespace Ragline.Game.Screens.Wiki;

/// <summary>
/// One tab of the wiki: the list of kinds in two columns, a highlight on the chosen one, and a page per kind of
/// which one shows at a time.
/// </summary>
public sealed class ScrollViewWikiController
{
    public const int Columns = 2;

    /// <summary>The list's container.</summary>
    public readonly Widget scrollView;

    /// <summary>The highlights of the entries, in list order.</summary>
    public readonly List<Widget> btn_LightInList = new();

    /// <summary>The pages, in list order.</summary>
    public readonly List<Widget> listEquipments = new();

    public readonly List<EquipmentInWiki> entries = new();

    public ScrollViewWikiController(Component owner, Widget parent, string name, IReadOnlyList<Equipment> kinds, Vector2 listAt, Vector2 pageAt, Vector2 pageSize)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(kinds);
        Owner = owner;
        scrollView = parent.Add(new Widget(name + " list") { LocalPosition = listAt });
        var rows = (kinds.Count + Columns - 1) / Columns;
        for (var i = 0; i < kinds.Count; i++)
        {
            var at = new Vector2((i % Columns - (Columns - 1) * 0.5f) * (EquipmentInWiki.EntrySize.X + 12f), (i / Columns - (rows - 1) * 0.5f) * (EquipmentInWiki.EntrySize.Y + 10f));
            var entry = scrollView.Add(new EquipmentInWiki(kinds[i], i + 1) { scrollViewWikiController = this, LocalPosition = at });
            var light = entry.Add(new Sprite(ShapeSet.RoundedRect, "Light") { Anchor = Anchor.Fill, Mode = SpriteMode.Sliced, Border = 14f, Color = Color.FromBytes(255, 214, 64, 110) });
            entries.Add(entry);
            btn_LightInList.Add(light);
            var page = parent.Add(WikiPages.Build(kinds[i], pageSize));
            page.LocalPosition = pageAt;
            listEquipments.Add(page);
        }

        InActiveAll();
    }

    public Component Owner { get; }

    /// <summary>1-based entry on show; 0 for none.</summary>
    public int Selected { get; private set; }

    /// <summary>Lights entry <paramref name="n"/> (1-based) and shows its page.</summary>
    public void SelectEquipment(int n)
    {
        InActiveAll();
        if (n < 1 || n > listEquipments.Count) return;
        Selected = n;
        btn_LightInList[n - 1].SetActive(true);
        listEquipments[n - 1].SetActive(true);
    }

    /// <summary>No entry lit, no page shown.</summary>
    public void InActiveAll()
    {
        Selected = 0;
        foreach (var light in btn_LightInList) light.SetActive(false);
        foreach (var page in listEquipments) page.SetActive(false);
    }
}
