/*
 * Fills the logo, intro, main and loading scenes from code. Register ties each scene name to a
 * builder, and each builder creates its objects, adds the component that runs the scene, and hands
 * that component the widgets and transforms it works on. The builders are iterators, so nothing in
 * them runs until the scene system enumerates them. Each yields one value, after all its content
 * exists.
 */
using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Rendering;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Core;
using Lanesplit.Game.Ui;

namespace Lanesplit.Game.Launch.Flow;

/// <summary>Scene content of the start-up scenes: logo, intro, main and loading.</summary>
public static class FlowScenes
{
    private static readonly Color Night = new(0.05f, 0.06f, 0.09f);

    /// <summary>
    /// Only stores the four builders under their names; no scene object is made here. Code
    /// elsewhere asks IsRegistered before it relies on a scene, so a name left out here changes
    /// which way it goes.
    /// </summary>
    public static void Register(Runtime runtime)
    {
        runtime.Scenes.Register(SceneNames.logoScene, BuildLogo);
        runtime.Scenes.Register(SceneNames.introScene, BuildIntro);
        runtime.Scenes.Register(SceneNames.mainScene, BuildMain);
        runtime.Scenes.Register(SceneNames.loadingScene, BuildLoading);
    }

    private static IEnumerable<float> BuildLogo(Runtime rt)
    {
        rt.Render.clearColor = Night;
        var canvas = UiFactory.CreateCanvas(rt, "LogoCanvas");
        // Added before the widgets because the text field and the buttons below take its methods
        // as their handlers.
        var manager = canvas.gameObject.AddComponent<LogoManager>();
        var root = canvas.root;

        var logo = UiFactory.Panel(root, "Logo", new Vector2(0, 120), new Vector2(520, 150), new Color(0.95f, 0.55f, 0.1f));
        UiFactory.Label(logo, "Title", "LANESPLIT", Vector2.Zero, new Vector2(520, 150), 84f, new Color(0.08f, 0.08f, 0.1f));
        manager.logo = logo;

        var terms = UiFactory.Panel(root, "panelTerms", new Vector2(0, -120), new Vector2(760, 330), UiFactory.PanelColor);
        terms.raycastTarget = true;
        manager.panelTerms = terms;
        // Both manager fields point at the same panel, so a change made through one shows through
        // the other.
        manager.panelTermsRelated = terms;
        UiFactory.KeyLabel(terms, "TermsText", "TermsText", new Vector2(0, 130), new Vector2(720, 40), 24f);
        UiFactory.KeyLabel(terms, "NameCaption", "YourName", new Vector2(-250, 70), new Vector2(200, 40), 24f);
        // Has the same position and size as the text field added next, which gives the field its
        // visible box.
        UiFactory.Panel(terms, "NameFieldBack", new Vector2(90, 70), new Vector2(420, 48), new Color(0.18f, 0.2f, 0.26f));
        var nameField = new TextInput("NameField") { anchoredPosition = new Vector2(90, 70), size = new Vector2(420, 48), maxLength = Save.PlayerNameRules.MaxLength, placeholder = "Player" };
        terms.AddChild(nameField);
        nameField.onValueChanged.AddListener(manager.OnNameChanged);
        manager.nameField = nameField;
        UiFactory.KeyLabel(terms, "BirthCaption", "YearOfBirth", new Vector2(-250, 0), new Vector2(200, 40), 24f);
        UiFactory.Button(terms, "BirthDown", "-", new Vector2(-40, 0), new Vector2(56, 48), manager.OnBirthDown);
        // The manager keeps this label and the problem label below, since their texts change while
        // the form is open; the captions are not kept.
        manager.birthTxt = UiFactory.Label(terms, "BirthText", "2000", new Vector2(60, 0), new Vector2(120, 48), 30f);
        UiFactory.Button(terms, "BirthUp", "+", new Vector2(160, 0), new Vector2(56, 48), manager.OnBirthUp);
        manager.nameProblemTxt = UiFactory.Label(terms, "NameProblem", string.Empty, new Vector2(0, -55), new Vector2(720, 32), 20f, new Color(1f, 0.45f, 0.35f));
        UiFactory.KeyButton(terms, "Start", "AcceptAndRide", new Vector2(0, -115), new Vector2(320, 64), manager.OnStart, 30f);
        // Switched off last, with everything in it already built and wired, so the scene opens on
        // the logo alone.
        terms.SetActive(false);
        yield return 1f;
    }

    /// <summary>
    /// Sets the stage for IntroManager: light, road, bike, friend, camera and talk panels. The
    /// manager moves things between marker transforms, so to change a path move the markers here
    /// rather than the code that follows them.
    /// </summary>
    private static IEnumerable<float> BuildIntro(Runtime rt)
    {
        rt.Render.clearColor = new Color(0.86f, 0.6f, 0.45f);
        rt.Render.ambientColor = new Color(0.42f, 0.38f, 0.42f);
        var sun = rt.CreateGameObject("Sun");
        sun.transform.rotation = MathUtil.Euler(22f, -60f, 0f);
        var light = sun.AddComponent<Light>();
        light.type = LightType.Directional;
        light.intensity = 1.1f;
        light.color = new Color(1f, 0.8f, 0.6f);

        IntroSet.BuildRoad(rt);
        var manager = rt.CreateGameObject("IntroManager").AddComponent<IntroManager>();
        var (bike, rider) = IntroSet.BuildRiderOnBike(rt);
        // Same place as the StartMotor mark below, to which the manager also resets the bike when
        // it starts.
        bike.transform.position = new Vector3(IntroSet.LaneX, 0f, -20f);
        manager.trsMotor = bike.transform;
        // Sits on the rider and not on the bike, so the talk animation plays on the figure alone
        // while the bike's transform carries both along the road.
        manager.animBoy = rider.AddComponent<SimpleAnimator>();
        manager.trsStartMotor = Mark(rt, "StartMotor", new Vector3(IntroSet.LaneX, 0f, -20f));
        manager.trsEndMotor = Mark(rt, "EndMotor", new Vector3(IntroSet.LaneX, 0f, 33f));
        var girl = IntroSet.BuildFriend(rt);
        manager.trsGirl = girl.transform;
        manager.animGirl = girl.AddComponent<SimpleAnimator>();
        // Works out at (-7, 0, 25.5), one unit in front of the garage's front wall. Her walk ends
        // at (0.4, 0, 34.5), left of the bike and 1.5 units past where it stops. That path runs
        // 7.4 across and 9 along, about 39 degrees, which is the turn she is given below; move
        // either mark and that angle must change too.
        manager.trsStartGirl = Mark(rt, "StartGirl", IntroSet.GaragePosition + new Vector3(4f, 0f, 1.5f));
        manager.trsEndGirl = Mark(rt, "EndGirl", new Vector3(IntroSet.LaneX - 1.4f, 0f, 34.5f));

        // She walks from the garage's door towards the bike, facing her way.
        girl.transform.rotation = MathUtil.Euler(0f, 39f, 0f);

        var cam = rt.CreateGameObject("Camera");
        cam.tag = Camera.MainCameraTag;
        // Six units behind the bike's start. IntroManager takes this position as the origin of its
        // trailing move.
        cam.transform.position = new Vector3(IntroSet.LaneX + 3f, 1.9f, -26f);
        cam.AddComponent<Camera>().fieldOfView = 55f;
        manager.trsCam = cam.transform;
        var step2 = Mark(rt, "CamStep2", new Vector3(IntroSet.LaneX + 3.7f, 1.7f, 31.5f));
        // IntroManager copies this rotation at the cut, keeps its pitch of 6 degrees and pans on
        // from a yaw of -120, so the yaw here should match the start of that pan.
        step2.rotation = MathUtil.Euler(6f, -120f, 0f);
        manager.trsCamStep_2 = step2;

        var canvas = UiFactory.CreateCanvas(rt, "IntroCanvas");
        string[] lines = ["IntroLine1", "IntroLine2", "IntroLine3", "IntroLine4"];
        // One panel for each line, all in the same place; the manager shows one at a time. The
        // order matters beyond the text, because the manager gives even indexes to the rider and
        // odd ones to the friend.
        manager.txtMove = new Widget[lines.Length];
        for (int i = 0; i < lines.Length; i++)
        {
            var panel = UiFactory.Panel(canvas.root, "txtMove" + i, new Vector2(0, -240), new Vector2(900, 90), UiFactory.PanelColor);
            UiFactory.KeyLabel(panel, "Line", lines[i], Vector2.Zero, new Vector2(880, 90), 30f);
            manager.txtMove[i] = panel;
        }

        manager.objBtnNext = UiFactory.KeyButton(canvas.root, "Next", "Next", new Vector2(500, -300), new Vector2(200, 64), manager.OnNext);
        // Far larger than the layout around it, so it covers the whole view when opaque. The
        // manager fades it in and out between the stages.
        var mask = UiFactory.Panel(canvas.root, "cvBlackMask", Vector2.Zero, new Vector2(4000, 4000), Color.black);
        mask.depth = 100;
        manager.cvBlackMask = mask;
        yield return 1f;
    }

    private static IEnumerable<float> BuildMain(Runtime rt)
    {
        rt.Render.clearColor = Night;
        // Makes the manager only when none is found, so entering this scene again does not add a
        // second one beside a manager that is still alive.
        if (rt.FindObjectOfType<MainManager>() == null)
        {
            rt.CreateGameObject("MainManager").AddComponent<MainManager>();
        }

        yield return 1f;
    }

    private static IEnumerable<float> BuildLoading(Runtime rt)
    {
        rt.Render.clearColor = Night;
        var canvas = UiFactory.CreateCanvas(rt, "LoadingCanvas");
        var loader = canvas.gameObject.AddComponent<SceneLoader>();

        // Its own backdrop: the scene loading behind it sets the sky colour long before it shows.
        UiFactory.Panel(canvas.root, "Backdrop", Vector2.Zero, new Vector2(4000, 4000), Night);
        UiFactory.KeyLabel(canvas.root, "Caption", "Loading", new Vector2(0, 60), new Vector2(600, 60), 44f);
        // Not interactable, because it only displays progress. The slider, its back and its fill
        // share one size so that they line up.
        var slider = new Slider("sldProgress") { anchoredPosition = new Vector2(0, -20), size = SceneLoader.BarSize, interactable = false };
        var back = new Panel("Back") { size = SceneLoader.BarSize, backgroundColor = new Color(0.2f, 0.2f, 0.25f) };
        slider.AddChild(back);
        var fill = new Sprite("Fill") { size = SceneLoader.BarSize, color = UiFactory.ButtonColor };
        slider.AddChild(fill);
        // Being a child only places the fill inside the slider; this assignment tells the slider
        // which sprite is its fill.
        slider.fillSprite = fill;
        canvas.root.AddChild(slider);
        loader.sldProgress = slider;
        loader.rectIconLoading = Spinner(canvas.root, new Vector2(0, -110));
        loader.txtProgress = UiFactory.Label(canvas.root, "TxtProgress", "0%", new Vector2(0, 15), new Vector2(200, 34), 24f);
        UiFactory.KeyLabel(canvas.root, "Tip", "LoadingTip", new Vector2(0, -220), new Vector2(900, 36), 22f, new Color(0.7f, 0.72f, 0.8f));
        yield return 1f;
    }

    /// <summary>A ring of dots, each a little brighter than the one before, that the loader turns.</summary>
    private static Widget Spinner(Widget parent, Vector2 position)
    {
        // Ten dots sit 36 degrees apart. They hang on one ring widget, so turning that widget
        // turns them all.
        const int Dots = 10;
        const float Radius = 26f;
        var ring = new Widget("rectIconLoading") { anchoredPosition = position, size = new Vector2(64f, 64f) };
        parent.AddChild(ring);
        for (int i = 0; i < Dots; i++)
        {
            float angle = i * MathF.Tau / Dots;
            var dot = new Panel("Dot" + i)
            {
                anchoredPosition = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * Radius,
                size = new Vector2(10f, 10f),
                rotation = angle * MathUtil.Rad2Deg,
                backgroundColor = UiFactory.ButtonColor,
            };
            // Divides by Dots - 1 so that the last dot reaches full opacity: dot 0 gets 0.15, dot
            // 3 about 0.43 and dot 9 gets 1. The product is a float before the division, so
            // nothing is lost to whole numbers.
            dot.alpha = 0.15f + (0.85f * i / (Dots - 1));
            ring.AddChild(dot);
        }

        return ring;
    }

    /// <summary>
    /// Makes an empty object that serves only as a named place for the intro to move things from,
    /// to or onto.
    /// </summary>
    private static Transform Mark(Runtime rt, string name, Vector3 position)
    {
        var t = rt.CreateGameObject(name).transform;
        t.position = position;
        return t;
    }
}
