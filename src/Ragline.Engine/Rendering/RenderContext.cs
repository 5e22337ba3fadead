namespace Ragline.Engine.Rendering;

/// <summary>What a renderer needs to draw itself for one camera.</summary>
public readonly struct RenderContext
{
    public RenderContext(CameraView view, DrawList list, ITextMeasurer measurer)
    {
        View = view;
        List = list;
        Measurer = measurer;
    }

    public CameraView View { get; }

    public DrawList List { get; }

    public ITextMeasurer Measurer { get; }
}
