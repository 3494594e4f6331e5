namespace Frytide.Engine.Scene;

/// <summary>All scene objects that exist.</summary>
public static class World
{
    private static readonly Queue<SceneObject> Doomed = new();

    public static IReadOnlyList<SceneObject> Roots => RootList;

    internal static List<SceneObject> RootList { get; } = [];

    /// <summary>
    /// Counts the changes to what a drawing of the world finds in its tree: objects and components that come or go, are switched
    /// on or off, or change their parents or layers. Main thread.
    /// </summary>
    internal static int ShapeVersion { get; private set; }

    internal static void NoteShapeChanged() => ShapeVersion++;

    /// <summary>The first active object of that name, or at that path below an object named like the path's first step.</summary>
    public static SceneObject? Find(string path)
    {
        string[] steps = path.Split('/', 2);
        return Search(RootList, each => each.Name != steps[0] ? null : steps.Length == 1 ? each : each.Find(steps[1]));
    }

    /// <summary>The first such component on an active object.</summary>
    public static T? FindComponent<T>()
        where T : class => Search(RootList, static each => each.GetComponent<T>());

    /// <summary>Destroys every root that does not survive scene loads.</summary>
    public static void UnloadScene()
    {
        foreach (var root in RootList.ToArray())
        {
            if (!root.SurvivesSceneLoad && root.Parent == null)
                root.DestroyNow();
        }
    }

    internal static void DestroyLater(SceneObject target) => Doomed.Enqueue(target);

    internal static void RemoveDestroyed()
    {
        while (Doomed.TryDequeue(out var target))
            target.DestroyNow();
    }

    private static T? Search<T>(IReadOnlyList<SceneObject> objects, Func<SceneObject, T?> pick)
        where T : class
    {
        for (int i = 0; i < objects.Count; i++)
        {
            if (objects[i].Active && (pick(objects[i]) ?? Search(objects[i].Children, pick)) is { } found)
                return found;
        }

        return null;
    }
}
