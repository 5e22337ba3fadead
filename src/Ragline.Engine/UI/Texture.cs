using Ragline.Engine.Mathematics;
using Ragline.Engine.Rendering;

namespace Ragline.Engine.UI;

/// <summary>An image (a backdrop, a screenshot) stretched over the rectangle's screen bounds, tinted by the colour. Images do not turn with the widget.</summary>
public class Texture : Widget
{
    public Texture(ImageData? image = null, string name = "") : base(name)
    {
        Image = image;
    }

    public ImageData? Image { get; set; }

    protected internal override void OnDraw(UiCanvas canvas)
    {
        if (Image == null) return;
        canvas.Image(Image, LocalRect, Color);
    }
}
