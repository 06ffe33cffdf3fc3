namespace Lanesplit.Game.World.Road;

/// <summary>
/// A seed from text that is the same on every run and machine (string hash codes are not), so a piece design always
/// gets the same trees in the same places.
/// </summary>
internal static class StableSeed
{
    public static int Of(string a, string b)
    {
        uint h = 2166136261u;
        h = Mix(h, a);
        h = Mix(h, "/");
        h = Mix(h, b);
        return (int)h;
    }

    private static uint Mix(uint h, string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            h ^= text[i];
            h *= 16777619u;
        }

        return h;
    }
}
