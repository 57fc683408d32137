/*
 * Plays the scripted round from the guest sign-in to its summary, then follows the arrows of the
 * lobby tour. The round has a fixed course, so the number of spins before each shot and the cells
 * pressed must match it. Spin presses the button a given number of times, and the waits between
 * shots pick the moment within each animation.
 */
using Corvane.GridloVantry.Harness;

namespace Corvane.GridloVantry.Dev.Shots;

/// <summary>A new player's first minutes: the scripted round, then the tour of the lobby.</summary>
public sealed class TutorialShots() : Scenario(
    "tutorial-welcome", "tutorial-ready", "tutorial-spinning", "tutorial-quit", "tutorial-joker", "tutorial-gridlo",
    "tutorial-free-spin", "tutorial-super-joker", "tutorial-triple", "tutorial-big-win", "tutorial-summary", "tutorial-home",
    "tour-slots", "tour-featured", "tour-games")
{
    protected override void Play()
    {
        var app = StartApp();
        app.Press("TITLE/Guest");
        app.Press("TOS_PP/Accept");
        app.WaitFor("GridloTutorial");
        Shoot(app, "tutorial-welcome", after: 1.4);
        Shoot(app, "tutorial-ready", after: 4);
        Spin(app, 2);
        Shoot(app, "tutorial-spinning", after: 1.4);
        // Pressing Home during the round brings up the quit question, and Return resumes the round
        // where it stood.
        app.Press("TopBar/Home");
        Shoot(app, "tutorial-quit");
        app.Press("Return");
        Spin(app, 3);
        Shoot(app, "tutorial-joker", after: 3);
        // The joker waits for a cell to be chosen; the round goes on only after this press.
        app.Press("Cell11");
        Shoot(app, "tutorial-gridlo", after: 1.15);
        Spin(app, 1);
        Shoot(app, "tutorial-free-spin", after: 3.3);
        Spin(app, 5);
        Shoot(app, "tutorial-super-joker", after: 3);
        // The second choice, after 2 + 3 + 1 + 5 = 11 spins in all. What follows needs no more
        // spins, so the script only waits.
        app.Press("Cell22");
        Shoot(app, "tutorial-triple", after: 1.9);
        app.WaitFor("BigWin");
        Shoot(app, "tutorial-big-win", after: 2.5);
        app.WaitFor("Summary/Total");
        Shoot(app, "tutorial-summary", after: 1.5);
        Shoot(app, "tutorial-home", after: 2);

        app.Press("TopBar/Home");
        Shoot(app, "tour-slots");
        app.Press("Tabs/SLOTS");
        // The tour points with an arrow once the tab is ready, and the shot needs that arrow.
        app.WaitFor("TabArrow");
        Shoot(app, "tour-featured");
        app.Press("Tabs/FEATURED");
        app.WaitFor("GameArrow");
        Shoot(app, "tour-games");
    }

    private static void Spin(TestApp app, int times)
    {
        for (var i = 0; i < times; i++)
            app.Press("GridloTutorial/Spin");
    }
}
