using System.Text;
using Lanesplit.Desktop.Rendering.Text;
using Lanesplit.Engine.UI;

namespace Lanesplit.Desktop.Rendering;

/// <summary>
/// Each label's text, laid out by the shaper (or, with the built-in font, as null-terminated UTF-8), redone only when
/// the label's version changes; entries of labels not drawn for a while are dropped.
/// </summary>
internal sealed class LabelTextCache
{
    private const int ForgetAfterFrames = 300;

    private readonly Dictionary<Label, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<Label> _stale = new(16);
    private long _frame;

    public int Count => _entries.Count;

    public int Conversions { get; private set; }

    /// <summary>Makes every label lay its text out again on its next draw (the fonts' preferences changed).</summary>
    public void Invalidate()
    {
        foreach (var entry in _entries.Values)
        {
            entry.shaped = null;
        }
    }

    public void BeginFrame()
    {
        _frame++;
        if (_frame % 150 == 0)
        {
            Sweep();
        }
    }

    public Entry Get(Label label, TextShaper? shaper)
    {
        if (!_entries.TryGetValue(label, out var e))
        {
            e = new Entry();
            _entries.Add(label, e);
            e.version = label.Version - 1;
        }

        e.lastUsed = _frame;
        if (shaper != null)
        {
            if (e.version != label.Version || e.shaped == null)
            {
                // From the label's own characters: reading `text` would build a string on every change.
                e.shaped ??= new ShapedText();
                shaper.Shape(label.textSpan, e.shaped);
                e.version = label.Version;
                Conversions++;
            }
        }
        else if (e.version != label.Version || e.utf8.Length == 0)
        {
            var text = label.textSpan;
            int n = Encoding.UTF8.GetByteCount(text);
            if (e.utf8.Length < n + 1)
            {
                e.utf8 = new byte[Math.Max(n + 1, 16)];
            }

            Encoding.UTF8.GetBytes(text, e.utf8);
            e.utf8[n] = 0;
            e.length = n;
            e.version = label.Version;
            e.measuredSize = -1f;
            Conversions++;
        }

        return e;
    }

    private void Sweep()
    {
        _stale.Clear();
        foreach (var pair in _entries)
        {
            if (_frame - pair.Value.lastUsed > ForgetAfterFrames)
            {
                _stale.Add(pair.Key);
            }
        }

        for (int i = 0; i < _stale.Count; i++)
        {
            _entries.Remove(_stale[i]);
        }
    }

    internal sealed class Entry
    {
        public ShapedText? shaped;
        public byte[] utf8 = [];
        public int length;
        public int version;
        public long lastUsed;

        /// <summary>The font size <see cref="measured"/> was taken at; -1 when not measured since the text changed.</summary>
        public float measuredSize = -1f;
        public System.Numerics.Vector2 measured;
    }
}
