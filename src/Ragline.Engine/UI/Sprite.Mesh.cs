/*
 * Keeps a sprite's triangles between draws, in local pixels measured from the rectangle's top-left
 * corner. OnDraw calls EnsureMesh, which returns at once while the cached mesh still fits;
 * otherwise the shape is built in the shared builder, stretched or nine-sliced to size, and cut to
 * the fill amount. OnDraw then shifts the result by the pivot and transforms it to the screen.
 * Property setters that affect geometry call MarkMeshDirty, while colours are applied at draw time
 * and need no rebuild.
 */
using System.Numerics;
using Ragline.Engine.UI.Shapes;

namespace Ragline.Engine.UI;

public partial class Sprite
{
    /// <summary>How far the drawn scale may drift before curves are rebuilt with another segment count.</summary>
    private const float DetailSlack = 1.25f;

    /// <summary>
    /// Three corners per triangle, with one entry in _meshLayers for each triangle. Only the first
    /// _meshTriangles are current; the arrays keep their capacity across rebuilds.
    /// </summary>
    private Vector2[] _mesh = Array.Empty<Vector2>();
    private ShapeLayer[] _meshLayers = Array.Empty<ShapeLayer>();
    private int _meshTriangles;
    private bool _meshDirty = true;
    private Vector2 _meshSize;
    private float _meshDetail;

    private void MarkMeshDirty() => _meshDirty = true;

    private void EnsureMesh(ShapeBuilder builder, Vector2 size, float pixelsPerUnit)
    {
        // A mesh built at 100 pixels per unit is kept from 80 to 125, so a small scale animation
        // does not rebuild it at each frame.
        var detailOk = pixelsPerUnit <= _meshDetail * DetailSlack && pixelsPerUnit >= _meshDetail / DetailSlack;
        if (!_meshDirty && size == _meshSize && detailOk) return;
        _meshDirty = false;
        _meshSize = size;
        _meshDetail = pixelsPerUnit;
        _meshTriangles = 0;

        // The cache key is already stored here, so an empty fill counts as a finished mesh of zero
        // triangles.
        if (_mode == SpriteMode.Filled && _fillAmount <= 0f) return;
        builder.Reset(pixelsPerUnit);
        _shape.Build(builder);

        var sliced = _mode == SpriteMode.Sliced || (_mode == SpriteMode.Filled && _border > 0f);
        // The lower bound keeps Slice from dividing by zero, and the upper one keeps the two edge
        // zones from overlapping.
        var inset = Math.Clamp(_shape.SliceInset, 0.001f, 0.5f);
        var clip = _mode == SpriteMode.Filled && _fillAmount < 1f;
        var points = builder.Points;
        Span<Vector2> tri = stackalloc Vector2[3];
        // Each cut adds at most one corner to a convex polygon, so a triangle cut twice has at
        // most five and fits easily.
        Span<Vector2> a = stackalloc Vector2[16];
        Span<Vector2> b = stackalloc Vector2[16];
        for (var t = 0; t < builder.TriangleCount; t++)
        {
            for (var k = 0; k < 3; k++)
            {
                var u = points[t * 3 + k];
                tri[k] = sliced
                    ? new Vector2(Slice(u.X, inset, _border, size.X), Slice(u.Y, inset, _border, size.Y))
                    : u * size;
            }

            var layer = builder.LayerOf(t);
            if (!clip)
            {
                Append(tri[0], tri[1], tri[2], layer);
                continue;
            }

            AppendFilled(tri, a, b, size, layer);
        }
    }

    /// <summary>Maps a unit coordinate through a nine-slice: the first and last <paramref name="inset"/> keep <paramref name="border"/> pixels.</summary>
    private static float Slice(float u, float inset, float border, float length)
    {
        // With border 12, inset 0.25 and length 100, u = 0.125 gives 6, 0.5 gives 50 and 0.875
        // gives 94. A length of 20 limits the edge to 10, so opposite borders meet but do not
        // cross.
        var edge = MathF.Min(border, length * 0.5f);
        if (u <= inset) return u / inset * edge;
        if (u >= 1f - inset) return length - (1f - u) / inset * edge;
        var middle = 1f - 2f * inset;
        return middle <= 0f ? length * 0.5f : edge + (u - inset) / middle * (length - 2f * edge);
    }

    /// <summary>
    /// Cuts one triangle to the filled part and appends what is left. The caller lends a and b as
    /// scratch, which take turns as input and output of the cuts. The amount is strictly between 0
    /// and 1, since EnsureMesh handles both ends itself.
    /// </summary>
    private void AppendFilled(ReadOnlySpan<Vector2> tri, Span<Vector2> a, Span<Vector2> b, Vector2 size, ShapeLayer layer)
    {
        var amount = _fillAmount;
        tri.CopyTo(a);
        var n = 3;
        switch (_fillMethod)
        {
            case FillMethod.Horizontal:
                // At width 200 and amount 0.25 this keeps x up to 50, or x from 150 when reversed.
                n = _fillReversed
                    ? ClipHalfPlane(a, n, new Vector2(1f, 0f), (1f - amount) * size.X, b)
                    : ClipHalfPlane(a, n, new Vector2(-1f, 0f), -amount * size.X, b);
                AppendFan(b, n, layer);
                return;
            case FillMethod.Vertical:
                // Y grows downwards, so the normal fill keeps the bottom part and the reversed one
                // the top.
                n = _fillReversed
                    ? ClipHalfPlane(a, n, new Vector2(0f, -1f), -amount * size.Y, b)
                    : ClipHalfPlane(a, n, new Vector2(0f, 1f), (1f - amount) * size.Y, b);
                AppendFan(b, n, layer);
                return;
        }

        // Radial: mirror for anticlockwise, clip in the clockwise frame, mirror back.
        var c = size * 0.5f;
        if (_fillReversed) Mirror(a, n, size.X);
        var angle = amount * 2f * MathF.PI;
        // Points up at angle 0 and right at a quarter turn. The sweep normal faces back over the
        // area already passed: at a quarter turn it keeps the upper half.
        var dir = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
        var sweepNormal = new Vector2(dir.Y, -dir.X);
        var sweepK = Vector2.Dot(sweepNormal, c);
        // Up to half a turn, the sector is the overlap of the right half and the sweep's
        // half-plane.
        if (amount <= 0.5f)
        {
            n = ClipHalfPlane(a, n, new Vector2(1f, 0f), c.X, b);
            n = ClipHalfPlane(b, n, sweepNormal, sweepK, a);
            if (_fillReversed) Mirror(a, n, size.X);
            AppendFan(a, n, layer);
            return;
        }

        // Beyond half a turn the sector is no longer convex, so it is made of two pieces: the
        // whole right half, and the left half cut by the sweep. At 0.75 the second piece is the
        // lower left quarter.
        Span<Vector2> original = stackalloc Vector2[3];
        a[..3].CopyTo(original);
        n = ClipHalfPlane(original, 3, new Vector2(1f, 0f), c.X, b);
        if (_fillReversed) Mirror(b, n, size.X);
        AppendFan(b, n, layer);
        n = ClipHalfPlane(original, 3, new Vector2(-1f, 0f), -c.X, b);
        n = ClipHalfPlane(b, n, sweepNormal, sweepK, a);
        if (_fillReversed) Mirror(a, n, size.X);
        AppendFan(a, n, layer);
    }

    private static void Mirror(Span<Vector2> p, int n, float width)
    {
        for (var i = 0; i < n; i++) p[i] = new Vector2(width - p[i].X, p[i].Y);
    }

    /// <summary>Keeps the part of a convex polygon where dot(normal, p) ≥ k (Sutherland–Hodgman).</summary>
    private static int ClipHalfPlane(ReadOnlySpan<Vector2> input, int n, Vector2 normal, float k, Span<Vector2> output)
    {
        var count = 0;
        for (var i = 0; i < n; i++)
        {
            var p = input[i];
            var q = input[(i + 1) % n];
            var dp = Vector2.Dot(normal, p) - k;
            var dq = Vector2.Dot(normal, q) - k;
            if (dp >= 0f) output[count++] = p;
            // The ends lie on different sides here, so the divisor is not zero. Distances 3 and -1
            // put the new corner three quarters of the way from p to q.
            if ((dp >= 0f) != (dq >= 0f)) output[count++] = p + (q - p) * (dp / (dp - dq));
        }

        return count;
    }

    /// <summary>
    /// Needs a convex polygon; fewer than three corners, as when a cut removes everything, add
    /// nothing.
    /// </summary>
    private void AppendFan(ReadOnlySpan<Vector2> p, int n, ShapeLayer layer)
    {
        for (var i = 1; i + 1 < n; i++) Append(p[0], p[i], p[i + 1], layer);
    }

    private void Append(Vector2 a, Vector2 b, Vector2 c, ShapeLayer layer)
    {
        // Both arrays grow together, to 64 triangles first and then by doubling, so this one check
        // covers both.
        if (_meshTriangles == _meshLayers.Length)
        {
            var capacity = Math.Max(64, _meshLayers.Length * 2);
            Array.Resize(ref _meshLayers, capacity);
            Array.Resize(ref _mesh, capacity * 3);
        }

        var j = _meshTriangles * 3;
        _mesh[j] = a;
        _mesh[j + 1] = b;
        _mesh[j + 2] = c;
        _meshLayers[_meshTriangles++] = layer;
    }
}
