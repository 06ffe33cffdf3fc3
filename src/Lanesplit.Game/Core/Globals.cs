using Lanesplit.Engine.Core;

namespace Lanesplit.Game.Core;

/// <summary>App-wide settings and flags.</summary>
public static class Globals
{
    /// <summary>Every quality level runs at this frame rate; only the detail changes.</summary>
    public const int TargetFrameRate = 90;

    public static GraphicsQuality graphicsQuality;
    public static SpeedUnit speedUnit;

    /// <summary>Left-hand traffic: the road layout is mirrored in x.</summary>
    public static bool driveOnLeft;

    public static bool showBloodEffects;

    /// <summary>Rain and snow; forced off below high graphics.</summary>
    public static bool showWeatherEffects;

    /// <summary>The glove design a new player wears and owns.</summary>
    public const int DefaultGlove = 0;

    public static int gloveCount;
    public static int selectedGloveIndex;
    public static int gloveOwned;

    /// <summary>One entry per glove design, true when owned.</summary>
    public static List<bool> gloveOwningList = new(10);

    /// <summary>Cash price of each glove design.</summary>
    public static int[] glovePrices = new int[10];

    /// <summary>The scene the loading scene opens next.</summary>
    public static string sceneToBeLoaded = string.Empty;

    /// <summary>Runs started since the process started.</summary>
    public static int gamesPlayed;

    public static VideoAdLocation videoAdLocation;
    public static bool needToShowTutorialTimeLeft;
    public static bool needToShowTutorialBrake;

    /// <summary>Scheduled local notifications; <see cref="NoNotification"/> when none is scheduled.</summary>
    public static int notificationDailyBonusId;

    public static int notificationGettingRustyId;
    public static int notificationMissedYouId;

    public static bool starterKitAvailable;
    public static bool cashPromAvailable;
    public static bool goldPromAvailable;
    public static bool bikePromAvailable;

    public const int NoNotification = -9999;

    /// <summary>
    /// The settings saved with the sound and the traffic density, one line each. The graphics level of a first start
    /// follows the screen (<see cref="DefaultGraphicsQuality"/>); until a save is loaded (tools, tests) it is Medium.
    /// While the command line overrides the quality, the player's own quality and weather setting are written.
    /// </summary>
    public static readonly SavedGroup Settings = new SavedGroup("Settings", nameof(Globals))
        .Bool(SaveConstants.driveOnLeft, static () => ref driveOnLeft, false)
        .Bool(SaveConstants.showWeatherEffects, static () => ref showWeatherEffects, true, static () => RunOverrides.showWeatherEffectsToSave)
        .Bool(SaveConstants.showBloodEffects, static () => ref showBloodEffects, false)
        .Enum(SaveConstants.speedUnit, static () => ref speedUnit, SpeedUnit.Kmh)
        .Enum(SaveConstants.graphics, static () => ref graphicsQuality, static () => DefaultGraphicsQuality(Runtime.Current?.Screen.height ?? 720), startValue: static () => GraphicsQuality.Medium, valueToSave: static () => RunOverrides.qualityToSave);

    public static readonly SavedGroup NotificationIds = new SavedGroup("Notification ids", nameof(Globals))
        .Int(SaveConstants.notificationDailyBonusId, static () => ref notificationDailyBonusId, NoNotification, SavedRange.Any)
        .Int(SaveConstants.notificationGettingRustyId, static () => ref notificationGettingRustyId, NoNotification, SavedRange.Any)
        .Int(SaveConstants.notificationMissedYouId, static () => ref notificationMissedYouId, NoNotification, SavedRange.Any);

    static Globals() => ResetToDefaults();

    /// <summary>A first start picks the graphics level from the screen: small screens get the light set-up.</summary>
    public static GraphicsQuality DefaultGraphicsQuality(int screenHeightPixels)
        => screenHeightPixels < 500 ? GraphicsQuality.Low
            : screenHeightPixels < 1080 ? GraphicsQuality.Medium
            : GraphicsQuality.High;

    /// <summary>Applies <see cref="graphicsQuality"/> to the engine: quality level 3, 2 or 1, at the player's frame cap (90 unless changed).</summary>
    public static void AdjustGraphicsQuality()
    {
        int engineLevel = graphicsQuality switch
        {
            GraphicsQuality.High => 3,
            GraphicsQuality.Low => 1,
            _ => 2,
        };

        if (graphicsQuality != GraphicsQuality.High)
        {
            showWeatherEffects = false;
        }

        var runtime = Runtime.Current;
        if (runtime != null)
        {
            runtime.App.qualityLevel = engineLevel;
            runtime.App.targetFrameRate = DesktopSettings.frameCap;
        }
    }

    /// <summary>Counts the owned glove designs into <see cref="gloveOwned"/>.</summary>
    public static int GetGlovesOwned()
    {
        int owned = 0;
        int count = Math.Min(gloveCount, gloveOwningList.Count);
        for (int i = 0; i < count; i++)
        {
            if (gloveOwningList[i])
            {
                owned++;
            }
        }

        gloveOwned = owned;
        return owned;
    }

    /// <summary>The default design is owned from the start, the others are bought.</summary>
    public static void BuildGloveOwningList()
    {
        gloveOwningList.Clear();
        for (int i = 0; i < gloveCount; i++)
        {
            gloveOwningList.Add(i == DefaultGlove);
        }
    }

    public static void ResetToDefaults()
    {
        Settings.Reset();
        NotificationIds.Reset();
        gloveCount = 10;
        selectedGloveIndex = DefaultGlove;
        gloveOwned = 0;
        gloveOwningList.Clear();
        glovePrices = [0, 1000, 1500, 2000, 2500, 3500, 5000, 5000, 5000, 5000];
        sceneToBeLoaded = string.Empty;
        gamesPlayed = 0;
        videoAdLocation = VideoAdLocation.Menu;
        needToShowTutorialTimeLeft = false;
        needToShowTutorialBrake = false;
        starterKitAvailable = false;
        cashPromAvailable = false;
        goldPromAvailable = false;
        bikePromAvailable = false;
    }
}
