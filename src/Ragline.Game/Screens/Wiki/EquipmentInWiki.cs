/*
 * Builds a list button from an equipment kind; a click passes its place in the list to the scroll
 * view controller, which is set separately after construction.
 */
using System.Numerics;
using Ragline.Engine.UI;
using Ragline.Engine.UI.Shapes;
using Ragline.Game.Audio;
using Ragline.Game.Progression;
using Ragline.Game.Screens.Holdings;

namespace Ragline.Game.Screens.Wiki;

/// <summary>One entry of a wiki list: the kind's picture and name; tapping it opens its page.</summary>
public sealed class EquipmentInWiki : Button
{
    public static readonly Vector2 EntrySize = new(196f, 64f);

    public ScrollViewWikiController? scrollViewWikiController;

    /// <summary>
    /// The base call runs before the body's null check, so `kind?.` lets a null kind get as far as
    /// the ArgumentNullException.
    /// </summary>
    public EquipmentInWiki(Equipment kind, int order) : base(kind?.nameOfEquiment ?? "", EntrySize, 22f)
    {
        ArgumentNullException.ThrowIfNull(kind);
        orderInList = order;
        Name = "Entry " + kind.nameOfEquiment;
        SetColors(GearIcons.Frame(kind.qualityOfEquipment));
        Caption!.LocalPosition = new Vector2(24f, 0f);
        Add(new Sprite(GearIcons.For(kind), "Picture") { Size = new Vector2(44f, 44f), LocalPosition = new Vector2(-70f, 0f), Color = GearIcons.Tint(kind) });
        Clicked += _ => SelectThis();
    }

    /// <summary>1-based place in its list.</summary>
    public int orderInList { get; }

    public void SelectThis()
    {
        // Without a controller the click does nothing, not even the sound, since the World to play
        // it in is reached through the controller.
        if (scrollViewWikiController == null) return;
        scrollViewWikiController.SelectEquipment(orderInList);
        SoundContronller.instane(scrollViewWikiController.Owner.World)?.PlayClick();
    }
}
