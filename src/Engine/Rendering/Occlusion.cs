using System.Numerics;

namespace NineMonths.Engine.Rendering;

/// <summary>
/// For one camera pass: the occluding boxes large enough in view to be worth testing, and whether one of them hides a
/// box of bounds from the eye. Bounds are hidden when every corner's sight line from the eye passes through the same
/// occluder: what lies behind a solid convex box, or inside it, as seen from a point, is itself a convex region.
/// </summary>
internal sealed class Occlusion
{
    /// <summary>An occluder is tried only while its reach is at least this share of its distance (about 11° across).</summary>
    public const float LeastApparentSize = 0.1f;

    /// <summary>The most occluders tried in one pass: the largest in view.</summary>
    public const int MostOccluders = 12;

    private readonly List<Chosen> _chosen = [];
    private readonly Comparison<Chosen> _largestFirst = static (a, b) => b.ApparentSize.CompareTo(a.ApparentSize);
    private Vector3 _eye;

    /// <summary>Picks the occluders a pass from <paramref name="eye"/> through <paramref name="view"/> may use.</summary>
    public void Choose(IReadOnlyList<Occluders> all, in Frustum view, Vector3 eye, uint cullingMask)
    {
        _chosen.Clear();
        _eye = eye;
        Span<Vector3> corners = stackalloc Vector3[8];
        for (var i = 0; i < all.Count; i++)
        {
            var part = all[i];
            if (!part.IsLive || !Layers.Contains(cullingMask, part.Owner.Layer))
            {
                continue;
            }
            var boxes = part.Boxes;
            for (var b = 0; b < boxes.Count; b++)
            {
                var box = boxes[b];
                var apparent = box.Reach / MathF.Max(Vector3.Distance(box.Centre, eye), 1e-3f);
                if (apparent < LeastApparentSize || !view.MaySee(box.Centre, box.Reach))
                {
                    continue;
                }
                box.Corners(corners);
                if (view.HoldsInDepth(corners))
                {
                    _chosen.Add(new Chosen(box, box.ToLocal(eye), apparent));
                }
            }
        }
        if (_chosen.Count > MostOccluders)
        {
            _chosen.Sort(_largestFirst);
            _chosen.RemoveRange(MostOccluders, _chosen.Count - MostOccluders);
        }
    }

    /// <summary>True when some occluder was chosen for the pass.</summary>
    public bool MayHide => _chosen.Count > 0;

    /// <summary>True when one chosen occluder hides the upright box.</summary>
    public bool Hides((Vector3 Min, Vector3 Max) box)
    {
        var (min, max) = box;
        for (var i = 0; i < _chosen.Count; i++)
        {
            if (HidesBehind(_chosen[i], min, max))
            {
                return true;
            }
        }
        return false;
    }

    private static bool HidesBehind(in Chosen chosen, Vector3 min, Vector3 max)
    {
        for (var c = 0; c < 8; c++)
        {
            var corner = new Vector3((c & 1) == 0 ? min.X : max.X, (c & 2) == 0 ? min.Y : max.Y, (c & 4) == 0 ? min.Z : max.Z);
            if (!chosen.Box.Blocks(chosen.Eye, chosen.Box.ToLocal(corner)))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>An occluder picked for the pass, with the eye in its own frame.</summary>
    private readonly record struct Chosen(OccluderBox Box, Vector3 Eye, float ApparentSize);
}
