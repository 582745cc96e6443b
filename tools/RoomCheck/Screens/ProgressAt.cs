using RoomEscape.Game.Save;
using RoomEscape.RoomCheck.Model;
using RoomEscape.RoomCheck.Solving;

namespace RoomEscape.RoomCheck.Screens;

/// <summary>The progress record a player has after the first steps of a path: the keys those steps recorded and the items they left in the bar, oldest first.</summary>
public static class ProgressAt
{
    public static SaveManager.Player After(IReadOnlyList<Step> path, int steps)
    {
        var player = new SaveManager.Player();
        for (var i = 0; i < steps && i < path.Count; i++)
        {
            var step = path[i];
            foreach (var taken in step.Takes)
            {
                player.inventory.Remove(taken);
            }

            player.inventory.AddRange(step.Gives);
            foreach (var fact in step.Records)
            {
                var list = fact.List switch
                {
                    ProgressList.Clear => player.clear,
                    ProgressList.After => player.after,
                    ProgressList.ItemGet => player.itemGet,
                    _ => player.itemUse,
                };
                if (fact.List != ProgressList.After || !list.Contains(fact.Key))
                {
                    list.Add(fact.Key);
                }
            }
        }

        return player;
    }
}
