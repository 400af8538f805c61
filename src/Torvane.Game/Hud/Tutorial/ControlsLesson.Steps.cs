/*
 * Scripts the first lesson as a fixed run of steps that are built once, before the tutorial
 * controller is initialized. BuildSteps first lays out the player formations and the marked spots,
 * then hands them to one Builder, and each call appends a step node under the lesson. Steps lean
 * on those before them: a step without a ball point keeps the last one given, and one without a
 * control list leaves the controls as they were. Text and Act prepare the label keys and say
 * whether the step waits for an action.
 */
using Torvane.Engine.Scenes;
using Torvane.Engine.Ui;

namespace Torvane.Game.Hud.Tutorial;

// The steps of the first lesson, 0 to 40, and where each puts the players. Places are in the match's own frame: the
// player's side attacks towards +x, and the lesson starts on the left of its own half.
public sealed partial class ControlsLesson
{
    /// <summary>
    /// Shared by character 1's first place, the ball of step 1 and the trail to the first marker,
    /// so the three move together.
    /// </summary>
    private static readonly Vector3 Start = new(-12, 0, -3.85f);

    private static void BuildSteps(Node lesson, Node pitch, PlayerUIController hud, LessonScreen screen)
    {
        // The edges stay off until step 1 lists them in its extra nodes, so a ball crossing them
        // during the welcome can't reset the lesson.
        var limits = Limits(pitch);
        limits.Active = false;
        // The order is a contract: the shown lists below pick controls by index, so 3 is the pass
        // joystick and 5 the fire joystick. Append new controls at the end, or renumber the lists.
        Widget[] controls =
        [
            hud.MovementJoystick, hud.TechniqueControl, hud.BoosterToggle, hud.PassJoystick, hud.AirPassJoystick,
            hud.FireJoystick, hud.ClearControl, hud.TackleJoystick, hud.ChangeControl, hud.TapControl, hud.FightGoalSection,
        ];
        // One builder must serve the whole lesson, since it remembers the last ball point that a
        // later reset returns to.
        var build = new Builder(lesson, pitch, screen.Text, controls);

        // Where the players stand in each part, field characters 0 to 5. The player starts on character 1, the nearest to
        // the kick-off spot, and takes over whoever catches a pass.
        var moving = build.Places("Moving", new(-12, 0, 3), Start, new(-14, 0, 0), new(10, 0, -4), new(10, 0, 4), new(13, 0, 0));
        // Places turns a character at negative x towards +x and the others towards -x, so
        // character 3 at x = 3 faces the ball put at 2.4.
        var defending = build.Places("Defending", new(-8, 0, 5), new(-4, 0, 0), new(-9, 0, -5), new(3, 0, 0), new(10, 0, 4), new(13, 0, 0));
        var passing = build.Places("Passing", new(-1, 0, -5), new(-6, 0, -3), new(-9, 0, 4), new(8, 0, 3), new(10, 0, -4), new(13, 0, 0));
        // Character 0 caught the pass of step 14 and is now the player's, so it takes the passer's
        // spot at (-6, 0, -3). The later sets follow the catchers likewise: 1 passes in lobbing, 0
        // in crossing, and 2 has the ball in attacking and shooting.
        var through = build.Places("Through", new(-6, 0, -3), new(-6, 0, 4), new(-9, 0, -6), new(8, 0, 3), new(10, 0, -4), new(13, 0, 0));
        var lobbing = build.Places("Lobbing", new(-1, 0, 2), new(-6, 0, -3), new(-9, 0, 4), new(-4.5f, 0, 1), new(10, 0, -4), new(13, 0, 0));
        var crossing = build.Places("Crossing", new(-6, 0, -3), new(-9, 0, -6), new(-3, 0, 4), new(-1.5f, 0, -0.5f), new(10, 0, -4), new(13, 0, 0));
        var attacking = build.Places("Attacking", new(-2, 0, -6), new(-2, 0, 6), new(2, 0, 0), new(-6, 0, 3), new(-8, 0, -3), new(-10, 0, 0));
        var shooting = build.Places("Shooting", new(4, 0, -6), new(4, 0, 6), new(9, 0, -2), new(-6, 0, 3), new(-8, 0, -3), new(-10, 0, 0));

        // Each spot, with the trail that leads to it from where the player, or the ball, stands.
        var passer = new Vector3(-6, 0, -3);
        // The trail stops at the disc's edge: 6 metres less the radius of 1.3 leaves 4.7, which
        // holds five chevrons, at 0.45 to 4.05.
        var move = build.Marker("Move", Start, new(-6, 0, -3.85f));
        var sprint = build.Marker("Sprint", new(-6, 0, -3.85f), new(3, 0, -3.85f));
        var approach = build.Marker("Approach", new(-4, 0, 0), new(1.6f, 0, 0), 1.2f);
        var pass = build.Marker("Pass", passer, new(-1, 0, -5));
        var through0 = build.Marker("Through pass", passer, new(-1, 0, 4));
        var lob = build.Marker("Lob", passer, new(-1, 0, 2));
        var cross = build.Marker("Cross", passer, new(0, 0, 5));
        // The radius also sizes the trigger of step 26: 3 * 1.6 gives a box 4.8 metres wide,
        // inside the disc.
        var area = build.Marker("Rival area", new(2, 0, 0), new(12.5f, 0, 0), 3);

        var texts = Text("WELCOME", "WELCOME_GOAL");
        build.Step(texts);                                                                          // 0
        // The zone number must equal the step's own position, as it names the step that the
        // trigger completes. Inserting a step earlier means raising this and the zones of steps 4,
        // 7 and 26.
        build.Step(Act("MOVE"), places: moving, ball: Start + new Vector3(0.45f, 0, 0), marker: move, zone: 1, shown: [0], fresh: true, extra: [limits]); // 1
        build.Step(Text("MOVE_DONE"), places: moving, hidden: [move.Node]);                       // 2
        build.Step(Text("SPRINT"), places: moving, shown: [0, 1]);                                // 3
        build.Step(Act("SPRINT_GO"), places: moving, marker: sprint, zone: 4, shown: [0, 1]);    // 4
        // An empty list hides every control, while leaving the list out, as step 2 does, changes
        // none.
        build.Step(Text("DEFEND"), places: defending, ball: new(2.4f, 0, 0), shown: [], fresh: true, hidden: [sprint.Node]); // 5
        build.Step(Text("APPROACH"), places: defending, shown: [0, 1]);                           // 6
        build.Step(Act("APPROACH_GO"), places: defending, marker: approach, zone: 7, shown: [0, 1]); // 7
        build.Step(Act("TACKLE"), places: defending, shown: [0, 1, 7], hidden: [approach.Node]);  // 8
        build.Step(Text("TACKLE_DONE"), places: defending, shown: [0, 1]);                        // 9
        build.Step(Text("CHARGED_TACKLE"), places: defending, ball: new(2.4f, 0, 0), shown: [0, 1], fresh: true); // 10
        build.Step(Act("CHARGED_TACKLE_GO"), places: defending, shown: [0, 1, 7]);               // 11
        build.Step(Text("PASS"), places: passing, ball: new(-5.55f, 0, -3), shown: [0, 1], fresh: true); // 12
        // With no marker given, the aim stands in for it, so the spot already shows here although
        // the pass joystick waits for step 14.
        build.Step(Text("PASS_RING"), places: passing, shown: [0, 1], aim: pass, ring: true);    // 13
        build.Step(Act("PASS_GO"), places: passing, marker: pass, shown: [0, 1, 3], aim: pass, ring: true, catcher: 0); // 14
        build.Step(Text("AIMED_PASS"), places: through, ball: new(-5.55f, 0, -3), shown: [0, 1], fresh: true, hidden: [pass.Node]); // 15
        build.Step(Text("AIMED_PASS_HOW"), places: through, shown: [0, 1]);                       // 16
        // No ball is given, so the reset returns it to step 15's point, (-5.55, 0, -3), just ahead
        // of the passer. There is no aim either, as this pass goes to open ground that character 1
        // must reach.
        build.Step(Act("AIMED_PASS_GO"), places: through, marker: through0, shown: [0, 1, 3], catcher: 1, resets: true); // 17
        build.Step(Text("LOB"), places: lobbing, ball: new(-5.55f, 0, -3), shown: [0, 1], fresh: true, hidden: [through0.Node]); // 18
        build.Step(Text("LOB_HOW"), places: lobbing, shown: [0, 1], aim: lob, ring: true);        // 19
        build.Step(Act("LOB_GO"), places: lobbing, marker: lob, shown: [0, 1, 4], aim: lob, ring: true, catcher: 0); // 20
        build.Step(Text("AIMED_LOB"), places: crossing, ball: new(-5.55f, 0, -3), shown: [0, 1], fresh: true, hidden: [lob.Node]); // 21
        build.Step(Text("AIMED_LOB_HOW"), places: crossing, shown: [0, 1]);                       // 22
        build.Step(Act("AIMED_LOB_GO"), places: crossing, marker: cross, shown: [0, 1, 4], catcher: 2, resets: true); // 23
        build.Step(Text("AREA"), places: attacking, ball: new(2.45f, 0, 0), shown: [0, 1], fresh: true, hidden: [cross.Node]); // 24
        build.Step(Text("AREA_HOW"), places: attacking, shown: [0, 1]);                           // 25
        build.Step(Act("AREA_GO"), places: attacking, marker: area, zone: 26, shown: [0, 1], resets: true);    // 26
        // Without fresh or resets nobody is moved, so the shot is taken from where step 26 ended.
        // Slot 4 is switched off step by step, so noKeeper has to be repeated up to step 34.
        build.Step(Text("SHOOT"), places: attacking, shown: [0, 1, 5], noKeeper: true);          // 27
        build.Step(Act("SHOOT_GO"), places: attacking, shown: [0, 1, 5], noKeeper: true);        // 28
        build.Step(Text("CHARGE_SHOT"), places: shooting, ball: new(9.45f, 0, -2), shown: [0, 1], fresh: true, noKeeper: true, hidden: [area.Node]); // 29
        build.Step(Text("CHARGE_SHOT_HOW"), places: shooting, shown: [0, 1, 5], noKeeper: true); // 30
        build.Step(Act("CHARGE_SHOT_GO"), places: shooting, shown: [0, 1, 5], noKeeper: true, resets: true); // 31
        build.Step(Text("FREE_GOAL"), places: shooting, ball: new(9.45f, 0, -2), shown: [0, 1], fresh: true, noKeeper: true); // 32
        build.Step(Text("FREE_GOAL_HOW"), places: shooting, shown: [0, 1, 5], noKeeper: true);   // 33
        build.Step(Act("FREE_GOAL_GO"), places: shooting, shown: [0, 1, 5], noKeeper: true, resets: true);     // 34
        build.Step(Text("OVERLOAD"), places: shooting, ball: new(9.45f, 0, -2), shown: [0, 1], fresh: true); // 35
        build.Step(Text("OVERLOAD_HOW"), places: shooting, shown: [0, 1, 5]);                     // 36
        build.Step(Act("OVERLOAD_GO"), places: shooting, shown: [0, 1, 5], resets: true);                       // 37
        // Only the tap control and the goal fight section show; movement goes too.
        build.Step(Act("DUEL"), places: shooting, shown: [9, 10]);                                // 38
        build.Step(Text("WELL_DONE"), shown: []);                                                 // 39
        build.Step(Text("END"));                                                                  // 40
    }

    /// <summary>
    /// Several keys make several texts in one step: the welcome yields two keys and [true, true],
    /// each passed without an action.
    /// </summary>
    private static (string[] Keys, bool[] Plain) Text(params string[] keys) =>
        ([.. keys.Select(static key => "TUTORIAL_" + key)], [.. keys.Select(static _ => true)]);

    /// <summary>
    /// The single false marks a step that waits for the player to act, and Builder.Step turns on
    /// the step's sound for just that pattern.
    /// </summary>
    private static (string[] Keys, bool[] Plain) Act(string key) => (["TUTORIAL_" + key], [false]);
}
