using System.Numerics;
using Ragline.Engine.Mathematics;
using Ragline.Engine.UI;
using Ragline.Engine.UI.Shapes;

namespace Ragline.Game.Screens;

/// <summary>A page dot under the level selection: lit for the page on show; a tap turns to its page.</summary>
public class SeedSelectLevel : Button
{
    public Sprite showSprite;
    public Sprite hideSprite;

    public SeedSelectLevel(int page) : base("Dot " + (page + 1))
    {
        Size = new Vector2(34f, 34f);
        showSprite = Add(new Sprite(ShapeSet.Circle, "Lit") { Size = new Vector2(22f, 22f), Color = Color.FromBytes(255, 204, 64) });
        hideSprite = Add(new Sprite(ShapeSet.Circle, "Dim") { Size = new Vector2(16f, 16f), Color = Color.FromBytes(150, 156, 172, 200) });
        Lit = false;
    }

    public bool Lit
    {
        get => showSprite.Active;
        set
        {
            showSprite.SetActive(value);
            hideSprite.SetActive(!value);
        }
    }
}
