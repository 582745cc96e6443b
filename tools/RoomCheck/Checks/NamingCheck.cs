using RoomEscape.RoomCheck.Model;

namespace RoomEscape.RoomCheck.Checks;

/// <summary>
/// Check 2: the names that carry progress. A puzzle that leaves its view with a back clear is named like the view's
/// picture (its key is the zoom object's clear key) and every zoom object into that view has an open look (the
/// back clear shows it). A puzzle that changes its view to the after picture is named like the zoom object into the
/// view (its after key), that zoom object has no open look, and "&lt;view&gt;_After" is a room picture. Every view's
/// picture is a room picture; every component that declares a name rule follows it (pick-ups are named
/// "Get_&lt;item&gt;" and item-use places "Use_&lt;item&gt;").
/// </summary>
public static class NamingCheck
{
    public static CheckResult Run(RoomFacts facts)
    {
        var result = new CheckResult(2, "Naming");
        var index = facts.Index;
        var pictures = new HashSet<string>(index.Gm.roomSprites_name, StringComparer.Ordinal);
        var ruled = 0;
        foreach (var puzzle in facts.Puzzles.Where(p => p.Clear.Clear is ClearKind.Back or ClearKind.After))
        {
            ruled++;
            var who = $"{puzzle.Kind} \"{puzzle.Key}\" at {index.Where(puzzle.Object)}";
            var view = index.ViewOf(puzzle.Object);
            var clear = puzzle.Clear.Clear == ClearKind.Back ? "back clear" : "after change";
            if (view == null)
            {
                result.Faults.Add($"{who} clears with a {clear} but stands in no view");
                continue;
            }

            foreach (var zoom in index.ZoomsInto(view))
            {
                var zoomName = $"zoom object {index.Where(zoom.SceneObject)}";
                if (puzzle.Clear.Clear == ClearKind.Back)
                {
                    if (puzzle.Key != view.Name)
                    {
                        result.Faults.Add($"{who} leaves view \"{view.Name}\" with a back clear, so it must be named \"{view.Name}\" (the view's picture name, the clear key of {zoomName})");
                    }

                    if (zoom.open == null)
                    {
                        result.Faults.Add($"{zoomName} into view \"{view.Name}\" has no open look, but the back clear of {who} shows it");
                    }
                }
                else
                {
                    if (puzzle.Key != zoom.Name)
                    {
                        result.Faults.Add($"{who} changes view \"{view.Name}\" to its after picture, so it must be named \"{zoom.Name}\" (the after key of {zoomName})");
                    }

                    if (zoom.open != null)
                    {
                        result.Faults.Add($"{zoomName} into view \"{view.Name}\" has an open look, but the view changes to its after picture ({who}): the recorded key would turn the next tap into the open look");
                    }
                }
            }

            if (puzzle.Clear.Clear == ClearKind.After && !pictures.Contains(view.Name + "_After"))
            {
                result.Faults.Add($"{who} changes view \"{view.Name}\" to \"{view.Name}_After\", which is not among roomSprites_name");
            }
        }

        var views = 0;
        foreach (var view in index.Views)
        {
            views++;
            if (!pictures.Contains(view.Name))
            {
                result.Faults.Add($"view \"{view.Name}\" is not among roomSprites_name: it would show without a picture");
            }
        }

        var items = 0;
        foreach (var declared in facts.Declarations.All.Where(d => d.Declaration.Naming != null))
        {
            var rule = declared.Declaration.Naming!;
            items++;
            if (!rule.Holds(declared.Object.Name))
            {
                result.Faults.Add($"{declared.Who} must be named \"{rule.Prefix}<{rule.Stands}>\" (its {rule.Stands} name is \"{rule.Derived}\")");
            }
        }

        result.Summary = $"{ruled} puzzles with a back clear or an after change, {views} views, {items} items";
        return result;
    }
}
