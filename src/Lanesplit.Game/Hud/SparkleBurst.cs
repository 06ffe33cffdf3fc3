using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Tweens;
using Lanesplit.Engine.UI;

namespace Lanesplit.Game.Hud;

/// <summary>
/// A burst of small golden sparks that fly out from a point of the results screen and fade: a high score or a new
/// level. The sparks are made once and reused, so a burst allocates only its tweens.
/// </summary>
public sealed class SparkleBurst
{
    public const int SparkCount = 10;
    public const float Seconds = 0.7f;
    public const float Reach = 130f;

    private static readonly Color SparkColor = new(1f, 0.86f, 0.35f, 1f);
    private readonly Panel[] _sparks = new Panel[SparkCount];
    private readonly Widget _parent;

    public SparkleBurst(Widget parent)
    {
        _parent = parent;
        for (int i = 0; i < SparkCount; i++)
        {
            _sparks[i] = new Panel("Spark" + i) { size = new Vector2(10f, 10f), rotation = 45f, backgroundColor = SparkColor, raycastTarget = false, visible = false, depth = 50 };
            parent.AddChild(_sparks[i]);
        }
    }

    /// <summary>Sparks currently flying.</summary>
    public int visibleCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < SparkCount; i++)
            {
                n += _sparks[i].visible ? 1 : 0;
            }

            return n;
        }
    }

    /// <summary>Fires the sparks from <paramref name="at"/> (canvas units: the parent is a canvas root), on real time.</summary>
    public void Fire(TweenRunner tweens, Vector2 at)
    {
        for (int i = 0; i < SparkCount; i++)
        {
            var spark = _sparks[i];
            tweens.Kill(spark);
            float angle = MathF.Tau * i / SparkCount;
            var to = at + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * Reach * (0.7f + (0.3f * (i % 3) / 2f)));
            spark.anchoredPosition = at;
            spark.alpha = 1f;
            spark.localScale = Vector2.One;
            spark.visible = true;
            tweens.AnchoredPosition(spark, to, Seconds).SetEase(Ease.OutCubic).SetIgnoreTimeScale();
            tweens.ScaleWidget(spark, new Vector2(0.2f, 0.2f), Seconds).SetIgnoreTimeScale();
            tweens.Fade(spark, 0f, Seconds).SetEase(Ease.InQuad).SetIgnoreTimeScale().OnComplete(() => spark.visible = false);
        }
    }
}
