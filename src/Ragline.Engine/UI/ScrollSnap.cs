namespace Ragline.Engine.UI;

/// <summary>Where a released scroll view comes to rest.</summary>
public enum ScrollSnap
{
    /// <summary>Coasts with inertia and springs back inside the content.</summary>
    None,
    /// <summary>Settles on the nearest whole page of <see cref="ScrollView.PageSize"/>.</summary>
    Pages,
    /// <summary>Centres the child of <see cref="ScrollView.SnapContainer"/> nearest the middle.</summary>
    Children,
}
