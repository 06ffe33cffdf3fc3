/*
 * Builds a plain one-canvas menu under the same scene name that MenuScene uses. Build creates the
 * canvas, puts a MenuStandIn on it and connects each button to one of its methods, which set up
 * the run or quit. When a MotorManager exists, the garage is added too, and the canvas root is
 * hidden while it is open.
 */
using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Game.Core;
using Lanesplit.Game.Menu.Garage;
using Lanesplit.Game.Ui;

namespace Lanesplit.Game.Menu;

/// <summary>Content of the plain menu scene.</summary>
public static class MenuStandInScene
{
    public static void Register(Runtime runtime) => runtime.Scenes.Register(SceneNames.menuScene, Build);

    private static IEnumerable<float> Build(Runtime rt)
    {
        rt.Render.clearColor = new Color(0.07f, 0.08f, 0.12f);
        var canvas = UiFactory.CreateCanvas(rt, "MenuCanvas");
        var menu = canvas.gameObject.AddComponent<MenuStandIn>();
        var root = canvas.root;
        UiFactory.Label(root, "Title", "LANESPLIT", new Vector2(0, 250), new Vector2(800, 100), 80f, UiFactory.ButtonColor);
        // Left empty here; MenuStandIn.Start writes the wallet and level into it, and skips that
        // if the field is still null.
        menu.statusTxt = UiFactory.Label(root, "Status", string.Empty, new Vector2(0, 170), new Vector2(1000, 40), 26f);
        UiFactory.Button(root, "Endless", "ENDLESS", new Vector2(0, 80), new Vector2(380, 70), menu.OnEndless, 32f);
        UiFactory.Button(root, "TimeTrial", "TIME TRIAL", new Vector2(0, -10), new Vector2(380, 70), menu.OnTimeTrial, 32f);
        UiFactory.Button(root, "Relax", "POLICE CHASE", new Vector2(0, -100), new Vector2(380, 70), menu.OnRelax, 32f);
        UiFactory.Button(root, "Quit", "QUIT", new Vector2(0, -220), new Vector2(240, 56), menu.OnQuit, 26f, new Color(0.35f, 0.35f, 0.4f));
        if (rt.FindObjectOfType<Bike.Catalogue.MotorManager>() != null)
        {
            // The garage is the backdrop: the bike turns on its stand behind the menu, and the button opens it.
            menu.garage = GarageScreen.Build(rt);
            // OpenGarage hides this root, so without this callback the menu would stay invisible
            // after the garage closes.
            menu.garage.onClosed = () => root.visible = true;
            // Fits the gap between two buttons: the one above ends at -100 - 35 = -135, QUIT
            // begins at -220 + 28 = -192, and this one spans -150 to -190.
            UiFactory.Button(root, "Garage", "GARAGE", new Vector2(0, -170), new Vector2(240, 40), menu.OpenGarage, 24f, new Color(0.2f, 0.55f, 0.8f));
        }

        yield return 1f;
    }
}
