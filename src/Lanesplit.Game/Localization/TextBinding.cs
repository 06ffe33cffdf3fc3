namespace Lanesplit.Game.Localization;

/// <summary>What a label shows in every language: the text of a key, or a text made from several (a maker).</summary>
public sealed class TextBinding
{
    private readonly Func<string>? _maker;

    internal TextBinding(string? key, Func<string>? maker)
    {
        this.key = key;
        _maker = maker;
    }

    /// <summary>The key, or null for a made text.</summary>
    public string? key { get; }

    public string Make() => key != null ? LanguageHelper.GetTextFromKey(key) : _maker!();
}
