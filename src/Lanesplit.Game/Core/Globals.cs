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

    static Globals() => ResetToDefaults();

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

    /// <summary>The first design is owned from the start, the others are bought.</summary>
    public static void BuildGloveOwningList()
    {
        gloveOwningList.Clear();
        for (int i = 0; i < gloveCount; i++)
        {
            gloveOwningList.Add(i == 0);
        }
    }

    public static void ResetToDefaults()
    {
        graphicsQuality = GraphicsQuality.Medium;
        speedUnit = SpeedUnit.Kmh;
        driveOnLeft = false;
        showBloodEffects = false;
        showWeatherEffects = true;
        gloveCount = 10;
        selectedGloveIndex = 0;
        gloveOwned = 0;
        gloveOwningList.Clear();
        glovePrices = [0, 1000, 1500, 2000, 2500, 3500, 5000, 5000, 5000, 5000];
        sceneToBeLoaded = string.Empty;
        gamesPlayed = 0;
        videoAdLocation = VideoAdLocation.Menu;
        needToShowTutorialTimeLeft = false;
        needToShowTutorialBrake = false;
        notificationDailyBonusId = NoNotification;
        notificationGettingRustyId = NoNotification;
        notificationMissedYouId = NoNotification;
        starterKitAvailable = false;
        cashPromAvailable = false;
        goldPromAvailable = false;
        bikePromAvailable = false;
    }
}
