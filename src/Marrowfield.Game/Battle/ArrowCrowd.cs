using System.Globalization;
using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.UI;
using Marrowfield.Game.Battle.Hud;

namespace Marrowfield.Game.Battle;

/// <summary>
/// The off-screen arrows of one pass, shown together: arrows that would overlap at an edge are drawn
/// as the first of them with a count ("×3"), an arrow under a shown panel is not drawn at all, and
/// the arrow of a zombie that has just come into the arena pulses. Allocates nothing in steady play.
/// </summary>
public sealed class ArrowCrowd
{
    /// <summary>Heads nearer than this (pixels) would overlap, so their arrows merge.</summary>
    public const float MergeDistance = IndicatorStyle.ArrowSize;
    /// <summary>Pulses a second of the arrow of a zombie that has just come in.</summary>
    public const float PulseRate = 2.5f;
    /// <summary>How much larger a pulsing arrow grows at its peak.</summary>
    public const float PulseGrowth = 0.45f;
    private const int MostCounted = 64;

    // Made with the crowd, not on the first merge in the middle of a fight.
    private readonly string[] _countTexts = MakeCountTexts();
    // An array rather than a list: its elements are changed in place, and no list method is met for
    // the first time in the middle of a fight.
    private Placed[] _placed = new Placed[MostCounted];
    private int _count;

    private struct Placed
    {
        public GameObject Arrow;
        public Vector2 Head;
        public float Angle;
        public bool Fresh;
        public int Leader;
        public int Count;
    }

    /// <summary>Arrows of the pass so far.</summary>
    public int Count => _count;

    /// <summary>Starts a pass.</summary>
    public void Clear() => _count = 0;

    /// <summary>An arrow placed at <paramref name="place"/> (pixels) turned <paramref name="angle"/> degrees; <paramref name="fresh"/> for a zombie that has just come in.</summary>
    public void Add(GameObject arrow, Vector2 place, float angle, bool fresh)
    {
        float rad = angle * Rotations.DegToRad;
        // The head is drawn back from the place, against where the arrow points.
        var head = place - new Vector2(-MathF.Sin(rad), MathF.Cos(rad)) * IndicatorStyle.ArrowLead;
        if (_count == _placed.Length) Array.Resize(ref _placed, _count * 2);
        _placed[_count++] = new Placed { Arrow = arrow, Head = head, Angle = angle, Fresh = fresh, Leader = -1, Count = 1 };
    }

    /// <summary>Shows the pass's arrows: merged, kept from under <paramref name="covers"/>, the fresh ones pulsing at game time <paramref name="now"/>.</summary>
    public void Show(List<GameObject> covers, float now)
    {
        for (int i = 0; i < _count; i++)
        {
            ref var p = ref _placed[i];
            for (int j = 0; j < i; j++)
            {
                ref var q = ref _placed[j];
                if (q.Leader >= 0 || Vector2.Distance(p.Head, q.Head) >= MergeDistance) continue;
                p.Leader = j;
                q.Count++;
                q.Fresh |= p.Fresh;
                break;
            }
        }
        float pulse = 1f + PulseGrowth * (0.5f - 0.5f * MathF.Cos(now * PulseRate * 2f * MathF.PI));
        for (int i = 0; i < _count; i++)
        {
            ref var p = ref _placed[i];
            bool shown = p.Leader < 0 && !Covered(Box(p.Head), covers);
            if (p.Arrow.ActiveSelf != shown) p.Arrow.SetActive(shown);
            if (!shown) continue;
            float scale = p.Fresh ? pulse : 1f;
            p.Arrow.Transform.LocalScale = new Vector3(scale, scale, 1f);
            var parts = p.Arrow.GetComponent<EnemyArrow>();
            if (parts?.Count is not { } count) continue;
            bool counted = p.Count > 1;
            if (count.GameObject.ActiveSelf != counted) count.GameObject.SetActive(counted);
            if (!counted) continue;
            string text = p.Count < _countTexts.Length ? _countTexts[p.Count] : "×" + p.Count.ToString(CultureInfo.InvariantCulture);
            if (count.Text != text) count.Text = text;
            // Upright whichever way the arrow points.
            var euler = count.Transform.LocalEulerAngles;
            count.Transform.LocalEulerAngles = new Vector3(euler.X, euler.Y, -p.Angle);
        }
    }

    /// <summary>True when <paramref name="box"/> (pixels) meets a shown cover: a panel, or the first battle's hint.</summary>
    public static bool Covered(UiBox box, List<GameObject> covers)
    {
        for (int i = 0; i < covers.Count; i++)
        {
            var cover = covers[i];
            if (!cover.Exists() || !cover.ActiveInHierarchy) continue;
            var rect = cover.GetComponent<UiRect>();
            if (rect is null) continue;
            var overlap = rect.ScreenBox.Intersect(box);
            if (overlap.Width > 0f && overlap.Height > 0f) return true;
        }
        return false;
    }

    private static UiBox Box(Vector2 head)
    {
        const float half = IndicatorStyle.ArrowSize * 0.5f;
        return new UiBox(head.X - half, head.Y - half, IndicatorStyle.ArrowSize, IndicatorStyle.ArrowSize);
    }

    private static string[] MakeCountTexts()
    {
        var texts = new string[MostCounted + 1];
        for (int i = 2; i < texts.Length; i++) texts[i] = "×" + i.ToString(CultureInfo.InvariantCulture);
        return texts;
    }
}
