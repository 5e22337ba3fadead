using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Input;
using Ragline.Engine.Mathematics;
using Ragline.Engine.UI;
using Ragline.Engine.UI.Shapes;

namespace Ragline.Game.Services;

/// <summary>
/// F12 saves the screen as "image" + n + ".png" in the cache folder, n the first number from 0 not already taken
/// (so an earlier run's pictures stay), and shows the path on screen for a few seconds. (Space is the jump key here.)
/// </summary>
public class ScreenshotTheGame : Component
{
    /// <summary>Real seconds the saved path stays on screen.</summary>
    public const float NoticeSeconds = 4f;

    public Key key = Key.F12;

    /// <summary>The widget layer the path shows on; without one it is only logged.</summary>
    public UiRoot? ui;

    private int _next;
    private Widget? _notice;
    private Label? _noticeText;
    private float _noticeLeft;

    /// <summary>Where the last screenshot went, or null.</summary>
    public string? LastPath { get; private set; }

    /// <summary>The path as shown on screen, or empty while nothing shows.</summary>
    public string Notice => _noticeLeft > 0f && _noticeText != null ? _noticeText.Text : "";

    protected override void Update()
    {
        if (_noticeLeft > 0f)
        {
            _noticeLeft -= World.Time.UnscaledDeltaTime;
            if (_noticeLeft <= 0f) _notice?.SetActive(false);
        }

        if (World.Input.GetKeyDown(key)) TakeScreenshot();
    }

    protected override void OnDestroy() => _notice?.Parent?.Remove(_notice);

    public void TakeScreenshot()
    {
        string path;
        try
        {
            path = NextFreePath(World.Platform.TemporaryCachePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Show($"No screenshot: the cache folder cannot be made ({e.Message})");
            Log.Warning($"The screenshot cannot be saved: the cache folder cannot be made ({e.Message}).");
            return;
        }

        World.Platform.CaptureScreenshot(path, ok =>
        {
            if (!ok)
            {
                Show("The screenshot could not be saved");
                Log.Warning($"The screenshot could not be written to '{path}'.");
                return;
            }

            LastPath = path;
            Log.Info($"Screenshot saved to '{path}'.");
            Show("Screenshot saved: " + path);
        });
    }

    private string NextFreePath(string folder)
    {
        while (true)
        {
            var path = Path.Combine(folder, "image" + _next.ToString(System.Globalization.CultureInfo.InvariantCulture) + ".png");
            _next++;
            if (!File.Exists(path)) return path;
        }
    }

    private void Show(string text)
    {
        if (ui == null) return;
        if (_notice == null || _noticeText == null)
        {
            _notice = ui.Add(new Sprite(ShapeSet.RoundedRect, "ScreenshotNotice")
            {
                Anchor = Anchor.Top, Pivot = new Vector2(0.5f, 0f), LocalPosition = new Vector2(0f, 104f),
                Mode = SpriteMode.Sliced, Border = 12f, Color = Color.FromBytes(20, 24, 36, 220), Depth = 1000,
            });
            _noticeText = _notice.Add(new Label("", 20f, "Path") { Effect = TextEffect.Shadow });
        }

        _noticeText.Text = text;
        _notice.Size = new Vector2(MathF.Min(1200f, 40f + 11f * text.Length), 44f);
        _notice.SetActive(true);
        _noticeLeft = NoticeSeconds;
    }
}
