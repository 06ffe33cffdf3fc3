using Lanesplit.Game.Effects.Cockpit;

namespace Lanesplit.Game.Bike.Paint;

/// <summary>The glove icons, ordered like the gloves: icon i is the sprite of glove design i.</summary>
public static class DataGloveManager
{
    public const string IconFolder = "_UI/GloveIcon/";

    public static int Count => GloveMaterials.Count;

    public static string SprGlove(int glove) => IconFolder + (glove + 1);
}
