using System.Text;

namespace PizzaHeights.Rooms;

/// <summary>The rooms and the arrows between them as a Mermaid flowchart, each project a frame around its rooms.</summary>
public static class RoomPicture
{
    public static string Draw(RoomMap map)
    {
        var text = new StringBuilder("flowchart TD\n");
        foreach (var (project, rooms) in RoomPlan.Projects)
        {
            text.Append($"    subgraph {FrameId(project)} [\"{project}\"]\n");
            foreach (var room in rooms)
            {
                text.Append($"        {room.Id}[\"{room.Title}<br/>{room.Folders}\"]\n");
            }

            text.Append("    end\n");
        }

        foreach (var arrow in map.Arrows)
        {
            text.Append($"    {arrow.From.Id} --> {arrow.To.Id}\n");
        }

        return text.ToString();
    }

    private static string FrameId(string project) => project.Replace("src/", "").Replace('.', '_');
}
