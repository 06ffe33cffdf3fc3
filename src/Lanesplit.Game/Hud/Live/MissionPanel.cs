/*
 * Runs one strip through two uses: an announcement of the mission or the chase, then the live
 * progress. Build creates the widgets and Prepare must follow it, because it reads the day tint
 * from them. Intro is a coroutine that slides the strip in with the text, out, and in again, and
 * switches it to progress while it is out. isMissionValueLabelReady keeps ShowCareerProgress from
 * writing before that switch. From then on a track mission moves the bike marker, and the other
 * missions write what is left into the value label.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Routines;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Core;
using Lanesplit.Game.Localization;
using Lanesplit.Game.Run;
using Lanesplit.Game.Ui;
using static Lanesplit.Game.Hud.HudWidgets;

namespace Lanesplit.Game.Hud.Live;

/// <summary>
/// The mission strip: after the first "GO" it shows the mission's text, slides away and comes back as the run's
/// progress: a count left, or a track with the bike marker, check points and the finish.
/// </summary>
public sealed class MissionPanel
{
    // Layout.
    public static readonly Vector2 Position = new(0f, 175f);
    public static readonly Vector2 Size = new(560f, 84f);
    public const float TrackY = -18f;
    /// <summary>
    /// Build creates this many markers once; ShowTrack then only shows, hides and places them.
    /// </summary>
    public const int CheckpointSlots = 8;

    /// <summary>Seconds the strip waits after "GO" before it slides in.</summary>
    public const float IntroDelay = 2.5f;

    /// <summary>Seconds the mission text stays on screen.</summary>
    public const float IntroHold = 4f;

    /// <summary>Seconds between the strip sliding out and sliding back in as progress.</summary>
    public const float IntroGap = 1f;

    private readonly InGameHUDManager _hud;
    /// <summary>
    /// The tunnel state last painted, so FollowTunnel repaints on entering or leaving and not at
    /// each call.
    /// </summary>
    private bool _inTunnel;

    public MissionPanel(InGameHUDManager hud) => _hud = hud;

    /// <summary>Where the track starts and ends, and how far the bike marker rides above it.</summary>
    public float missionTrackStartX = -190f;
    /// <summary>
    /// The two ends span 440, which matches the track sprite in Build: 440 wide and centred on x =
    /// 30, so it reaches from -190 to 250. Change the ends and the sprite together, or the markers
    /// run off the line.
    /// </summary>
    public float missionTrackEndX = 250f;
    /// <summary>
    /// Added to the track's height by ShowTrack: -18 + 3 puts the bike marker at -15.
    /// </summary>
    public float missionDistanceBetweenMotorAndTrack = 3f;

    public Label? lblMissionTitle { get; private set; }
    public Label? lblMissionValue { get; private set; }
    public Label? lblMissionCompleted { get; private set; }
    public Widget? imgMissionMotor { get; private set; }
    public Widget? imgMissionTrack { get; private set; }
    public Widget? imgMissionFinish { get; private set; }
    public readonly List<Widget> imgMissionCheckpoints = new(CheckpointSlots);
    public HudGroupMover? missionGroupMover;
    public Color missionDayColor;
    public Color missionNightColor;

    /// <summary>
    /// False while the announcement is on the strip, true once ShowMissionProgress has turned it
    /// into progress.
    /// </summary>
    public bool isMissionValueLabelReady { get; private set; }

    public void Build(Widget live)
    {
        var strip = Group(live, "MissionGroup", Position, Size);
        lblMissionTitle = UiFactory.KeyLabel(strip, "MissionTitle", "Mission", new Vector2(0f, 24f), new Vector2(540f, 28f), 22f, HudColors.Orange);
        lblMissionValue = UiFactory.Label(strip, "MissionValue", string.Empty, new Vector2(0f, -10f), new Vector2(540f, 32f), 24f);
        // Takes the same place as the value label, so the two must not be visible together;
        // Prepare hides this one at the start.
        lblMissionCompleted = UiFactory.KeyLabel(strip, "MissionCompleted", "MissionCompleted", new Vector2(0f, -10f), new Vector2(540f, 32f), 24f, HudColors.Green);
        imgMissionTrack = Tinted(strip, "MissionTrack", new Vector2(30f, TrackY), new Vector2(440f, 6f), new Color(1f, 0.702f, 0f, 0.9f));
        for (int i = 0; i < CheckpointSlots; i++)
        {
            var marker = UiFactory.Panel(strip, "MissionCheckpoint" + i, new Vector2(0f, TrackY), new Vector2(6f, 20f), Color.white);
            // Hidden until ShowTrack knows how many check points the mission has.
            marker.visible = false;
            imgMissionCheckpoints.Add(marker);
        }

        imgMissionFinish = UiFactory.Panel(strip, "MissionFinish", new Vector2(missionTrackEndX, TrackY), new Vector2(10f, 26f), HudColors.Green);
        imgMissionMotor = Tinted(strip, "MissionMotor", new Vector2(missionTrackStartX, -15f + missionDistanceBetweenMotorAndTrack), new Vector2(18f, 18f), HudColors.Orange);
        missionGroupMover = _hud.AddMover(strip, LiveHud.OffTop);
    }

    /// <summary>A new HUD: the strip's day and night tints, and night from the start when the ride is not at noon.</summary>
    public void Prepare()
    {
        SetVisible(lblMissionCompleted, false);
        // The day tint is the bike marker's present colour, so this has to run after Build and
        // before PaintStrip first changes that colour. Without a marker it falls back to white.
        missionDayColor = imgMissionMotor?.color ?? Color.white;
        // White at the day tint's alpha, so a change of tint does not change how transparent the
        // strip is.
        missionNightColor = new Color(1f, 1f, 1f, missionDayColor.a);
        if (GameStateManager.timeOfDay != TimeOfDay.Noon)
        {
            PaintStrip(missionNightColor);
        }
    }

    /// <summary>The mission text, then the strip as the run's progress.</summary>
    public IEnumerator Intro()
    {
        yield return new WaitForSecondsRealtime(IntroDelay);
        // Clears the track first, since the text is shown in the same area.
        HideMarkers();
        // Closed before the text goes in; otherwise ShowCareerProgress could put a count over the
        // announcement during the waits below.
        isMissionValueLabelReady = false;
        bool relax = GameStateManager.gameMode == GameMode.Relax;
        BindTitle(relax ? "RunAway" : "Mission");
        if (lblMissionValue != null)
        {
            // ShowTrack hides this label, so it has to be switched on again here.
            lblMissionValue.visible = true;
            // The chase shows the police distance cut to a whole number, or the default distance
            // when there is no GameManager instance. Other modes show the mission's description,
            // which is empty without a mission.
            lblMissionValue.text = relax
                ? ((int)(GameManager.Instance?.distancePolice ?? GameManager.DefaultPoliceDistance)).ToString(CultureInfo.InvariantCulture)
                : DescribeMission(_hud.currentMission);
        }

        SetInside(missionGroupMover, true);

        // The slide's own time is added, so the text rests in place for the full four seconds
        // after arriving.
        yield return new WaitForSecondsRealtime(HudGroupMover.SlideSeconds + IntroHold);
        SetInside(missionGroupMover, false);

        // Waits out the slide as well as the gap, so that the contents change while the strip is
        // away from view.
        yield return new WaitForSecondsRealtime(HudGroupMover.SlideSeconds + IntroGap);
        ShowMissionProgress();
        SetInside(missionGroupMover, true);
    }

    /// <summary>Turns the strip into the progress track of the run (bike marker, check points, finish).</summary>
    public void ShowMissionProgress()
    {
        isMissionValueLabelReady = true;
        var mode = GameStateManager.gameMode;
        var mission = _hud.currentMission;
        // A track is used for the chase and for a career mission of the Finish_in_Time type;
        // anything else gets a title and the value label.
        bool track = mode == GameMode.Relax || (mode == GameMode.Career && mission is { missionType: MissionType.Finish_in_Time });
        if (track)
        {
            // The mission cannot be null in career mode here, because the pattern above has
            // matched it. The chase has no check points.
            ShowTrack(mode == GameMode.Career ? mission!.cpCount : 0);
            return;
        }

        HideMarkers();
        // A null mission also ends in the last case and gets the plain progress title.
        BindTitle(mission?.missionType switch
        {
            MissionType.Y_Overtakes_in_X_Secs => "OvertakesLeft",
            MissionType.Y_MaxCombo_in_X_Secs => "ComboLeft",
            MissionType.Y_Distance_in_X_Secs => "DistanceLeft",
            _ => "Progress",
        });
    }

    /// <summary>The strip's title follows a language switch while it is shown.</summary>
    private void BindTitle(string key)
    {
        if (lblMissionTitle != null)
        {
            LanguageHelper.Bind(lblMissionTitle, key);
        }
    }

    private static string DescribeMission(IMissionGoals? mission)
        => mission == null ? string.Empty : LanguageHelper.GetMissionDescription(mission);

    /// <summary>One step of a career mission's progress: the marker on the track or the count left.</summary>
    public void ShowCareerProgress(GameManager run, float bikeZ, bool miles, Span<char> buffer)
    {
        // The HUD's own mission comes first, with the run's as the fallback.
        var mission = _hud.currentMission ?? run.currentMission;
        if (!isMissionValueLabelReady || mission == null)
        {
            return;
        }

        switch (mission.missionType)
        {
            case MissionType.Finish_in_Time:
                // The lower limit of 1 avoids a division by zero for a mission without a distance.
                // At 600 m of 2400 m the marker stands at 0.25.
                PlaceBikeMarker(bikeZ / MathF.Max(mission.totalDistanceInMeters, 1f));
                break;
            case MissionType.Y_Overtakes_in_X_Secs:
                SetNumber(lblMissionValue, buffer, mission.targetCount - run.overtakeCount, null);
                break;
            case MissionType.Y_MaxCombo_in_X_Secs:
                // Counts from the present chain, so the number rises again when the chain drops:
                // with a target of 5, a chain of 2 shows 3 and a chain of 0 shows 5.
                SetNumber(lblMissionValue, buffer, mission.targetCount - run.combo, null);
                break;
            case MissionType.Y_Distance_in_X_Secs:
                // With 5000 m to ride and the bike at 1200, 3800 m are left and the label reads
                // 3.80 in kilometres.
                float km = (mission.totalDistanceInMeters - bikeZ) * 0.001f;
                SetNumber(lblMissionValue, buffer, miles ? Utility.KmToMiles(km) : km, "F2");
                break;
        }
    }

    /// <summary>Puts the bike marker at a fraction of the track.</summary>
    public void PlaceBikeMarker(float fraction)
    {
        // Linear between the two ends: 0 is the start, 1 the finish, and 0.25 gives -190 + 440 *
        // 0.25 = -80.
        float x = missionTrackStartX + ((missionTrackEndX - missionTrackStartX) * fraction);
        if (imgMissionMotor != null)
        {
            // Only x moves; the height stays as ShowTrack set it.
            imgMissionMotor.anchoredPosition = new Vector2(x, imgMissionMotor.anchoredPosition.Y);
        }
    }

    /// <summary>By day the strip darkens in tunnels like the night strip.</summary>
    public void FollowTunnel(bool inTunnel)
    {
        // At other times of day Prepare has already painted the night tint, and a tunnel must not
        // replace it with the day tint on the way out.
        if (GameStateManager.timeOfDay != TimeOfDay.Noon)
        {
            return;
        }

        if (inTunnel != _inTunnel)
        {
            _inTunnel = inTunnel;
            PaintStrip(inTunnel ? missionNightColor : missionDayColor);
        }
    }

    private void ShowTrack(int checkpointCount)
    {
        float startX = missionTrackStartX;
        float endX = missionTrackEndX;
        SetVisible(imgMissionMotor, true);
        SetVisible(imgMissionTrack, true);
        SetVisible(imgMissionFinish, true);
        if (imgMissionFinish != null)
        {
            imgMissionFinish.anchoredPosition = new Vector2(endX, imgMissionFinish.anchoredPosition.Y);
        }

        float trackY = imgMissionTrack?.anchoredPosition.Y ?? 0f;
        if (imgMissionMotor != null)
        {
            // Puts the marker back at the start, whatever position an earlier ride left it in.
            imgMissionMotor.anchoredPosition = new Vector2(startX, trackY + missionDistanceBetweenMotorAndTrack);
        }

        for (int i = 0; i < imgMissionCheckpoints.Count; i++)
        {
            var marker = imgMissionCheckpoints[i];
            marker.visible = i < checkpointCount;
            if (marker.visible)
            {
                // The check points cut the track into count + 1 equal parts, so none falls on the
                // start or the finish. Three of them are 110 apart, at -80, 30 and 140.
                float x = startX + ((endX - startX) / (checkpointCount + 1) * (i + 1));
                marker.anchoredPosition = new Vector2(x, marker.anchoredPosition.Y);
            }
        }

        // The value label lies across the track's height, so it gives way to the track.
        SetVisible(lblMissionValue, false);
        BindTitle("Progress");
    }

    private void HideMarkers()
    {
        SetVisible(imgMissionMotor, false);
        SetVisible(imgMissionTrack, false);
        SetVisible(imgMissionFinish, false);
        HideAll(imgMissionCheckpoints);
    }

    private void PaintStrip(Color color)
    {
        // Check points and the finish keep their own colours; only the bike marker and the track
        // follow the light.
        Paint(imgMissionMotor, color);
        Paint(imgMissionTrack, color);
    }
}
