using System.Reflection;
using System.Runtime.CompilerServices;

namespace Frytide.Engine.Scene;

/// <summary>A component's callbacks; the first three repeat.</summary>
internal enum ComponentCallback
{
    Update,
    FixedUpdate,
    LateUpdate,
    Create,
    Enable,
    Start,
    Disable,
    Destroy,
}

/// <summary>Calls the running components each frame. A component is only on the lists whose callback its class overrides.</summary>
internal static class ComponentScheduler
{
    private static readonly string[] RepeatingNames = ["OnUpdate", "OnFixedUpdate", "OnLateUpdate"];
    private static readonly List<Component>[] Lists = [[], [], []];
    private static readonly Dictionary<Type, int> OverrideMasks = [];
    private static readonly Queue<Component> Unstarted = new();

    public static void Schedule(Component component)
    {
        if (!component.HasStarted)
            Unstarted.Enqueue(component);
        int missing = OverrideMask(component.GetType()) & ~component.ScheduledMask;
        component.ScheduledMask |= missing;
        for (int i = 0; i < Lists.Length; i++)
        {
            if ((missing & (1 << i)) != 0)
                Lists[i].Add(component);
        }
    }

    public static void RunStarts()
    {
        while (Unstarted.TryDequeue(out var component))
        {
            if (!component.IsRunning || component.HasStarted)
                continue;
            component.HasStarted = true;
            component.Invoke(ComponentCallback.Start);
        }
    }

    // This and the few other methods that every running component passes through each frame are compiled when first called, with
    // the running game's own classes at hand, instead of taken from the code compiled ahead: that code reaches statics through a
    // helper and makes each virtual call through a stub, which over hundreds of calls a frame, with the enumerators
    // of lists, took about a sixth of the kitchen's logic.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Run(ComponentCallback callback)
    {
        var list = Lists[(int)callback];
        int kept = 0;
        for (int i = 0; i < list.Count; i++)
        {
            var component = list[i];
            if (!component.IsRunning)
            {
                component.ScheduledMask &= ~(1 << (int)callback);
                continue;
            }

            // Writing a component back into its own place would pass through the array's type check for nothing.
            if (kept != i)
                list[kept] = component;
            kept++;
            if (component.HasStarted)
                component.Invoke(callback);
        }

        list.RemoveRange(kept, list.Count - kept);
    }

    private static int OverrideMask(Type type)
    {
        if (OverrideMasks.TryGetValue(type, out int mask))
            return mask;
        for (int i = 0; i < RepeatingNames.Length; i++)
        {
            var method = type.GetMethod(RepeatingNames[i], BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, []);
            if (method!.DeclaringType != typeof(Component))
                mask |= 1 << i;
        }

        return OverrideMasks[type] = mask;
    }
}
