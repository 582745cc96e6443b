using RoomEscape.RoomCheck.Model;

namespace RoomEscape.RoomCheck.Solving;

/// <summary>
/// Everything the player can do in the room, as steps with what each needs and gives, read from the components'
/// declarations in scene order. A step's condition is its target reached (shown, or shown and tappable; a step
/// with no target but a place needs the place shown), every fact it needs recorded and none of those it waits
/// to be without. A puzzle's answer is taken as known (its clue lies in the room); what the search proves is that
/// every step can be reached.
/// </summary>
public static class RoomSteps
{
    public static List<Step> Build(Declarations declarations, Reach reach) =>
        declarations.All.SelectMany(d => d.Declaration.Steps.Select(s => ToStep(declarations, s, reach))).ToList();

    private static Step ToStep(Declarations declarations, ProgressStep step, Reach reach)
    {
        var there = step.Target != null
            ? step.Reach == TargetReach.Tapped ? reach.Tappable(step.Target) : reach.Present(step.Target)
            : step.Place != null ? reach.Present(step.Place) : Condition.True;
        return new Step
        {
            Kind = step.Kind,
            Rank = step.Rank,
            Text = declarations.Words(step.Text, step.NamedObject),
            Target = step.Target,
            When = Condition.All([there, .. step.Needs.Select(Condition.Has), .. step.Until.Select(Condition.Lacks)]),
            Takes = step.Takes,
            Gives = step.Gives,
            Records = step.Records,
        };
    }
}
