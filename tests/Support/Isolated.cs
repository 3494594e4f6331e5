using System.Reflection;
using System.Runtime.ExceptionServices;
using System.Runtime.Loader;

namespace Frytide.Testing;

/// <summary>
/// Runs a test body against its own copy of the engine and the game, so that every static starts fresh. The copy is unloaded
/// when the run ends, so nothing outside it may keep hold of its types: no process-wide event, thread or cache.
/// </summary>
public static class Isolated
{
    private const BindingFlags AnyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    // The temporary folders are removed once, by the copy that every test process has.
    static Isolated() => System.Runtime.CompilerServices.RuntimeHelpers.RunClassConstructor(typeof(TempFolder).TypeHandle);

    /// <summary>
    /// The body may capture numbers, texts, enums and arrays of the standard types. It fails if it leaves anything in the
    /// error sink, so a test that expects an error takes it out with <c>ErrorSink.Drain()</c>.
    /// </summary>
    public static void Run(Action body) => Call(body);

    /// <summary>Runs the body and hands back its result, which must be of a standard type.</summary>
    public static T Get<T>(Func<T> body) => (T)Call(body).Result!;

    /// <summary>Runs the body and hands back a weak reference to the copy of the game that it ran in.</summary>
    public static WeakReference RunAndLetGo(Action body) => Call(body).Context;

    // Not inlined, so that no reference to the context outlives the call on the caller's stack.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static (object? Result, WeakReference Context) Call(Delegate body)
    {
        var context = new FreshContext();
        var method = (MethodInfo)context.Twin(body.Method.DeclaringType!).Module.ResolveMethod(body.Method.MetadataToken)!;
        var run = context.Twin(typeof(Isolated)).GetMethod(nameof(RunInside), BindingFlags.Static | BindingFlags.NonPublic)!;

        // A thread of its own, because the loop claims the thread that starts it.
        object? result = null;
        ExceptionDispatchInfo? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                result = run.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [method, context.Carry(body.Target)], null);
            }
            catch (Exception error)
            {
                failure = ExceptionDispatchInfo.Capture(error);
            }
        });
        thread.Start();
        thread.Join();
        context.Unload();
        failure?.Throw();
        return (result, new WeakReference(context));
    }

    private static object? RunInside(MethodInfo body, object? target)
    {
        object? result;
        try
        {
            result = body.Invoke(target, BindingFlags.DoNotWrapExceptions, null, null, null);
        }
        catch (Exception error) when (ErrorSink.Count > 0)
        {
            throw new InvalidOperationException(DescribeErrors(), error);
        }

        if (ErrorSink.Count > 0)
            Assert.Fail(DescribeErrors());
        return result;
    }

    private static string DescribeErrors() => "The error sink holds:\n" + string.Join("\n", ErrorSink.Drain().Distinct().Take(5));

    private sealed class FreshContext() : AssemblyLoadContext(nameof(Isolated), isCollectible: true)
    {
        /// <summary>Libraries that keep what they learn of each type for the life of the process, which would keep the context loaded.</summary>
        private static readonly HashSet<string> CachingLibraries = ["Newtonsoft.Json", "System.ComponentModel.TypeConverter", "xunit.assert"];

        public Type Twin(Type type) => IsOurs(type.Assembly.GetName()) ? LoadFromAssemblyName(type.Assembly.GetName()).GetType(type.FullName!)! : type;

        /// <summary>Rebuilds a closure, field by field, out of this context's types.</summary>
        public object? Carry(object? value)
        {
            if (value == null || !IsOurs(value.GetType().Assembly.GetName()))
                return value;
            var twin = Twin(value.GetType());
            if (value is Enum)
                return Enum.ToObject(twin, Convert.ToInt64(value));
            object copy = System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(twin);
            foreach (var field in value.GetType().GetFields(AnyInstance).Where(field => !field.FieldType.IsSubclassOf(typeof(Delegate))))
                twin.GetField(field.Name, AnyInstance)!.SetValue(copy, Carry(field.GetValue(value)));
            return copy;
        }

        protected override Assembly? Load(AssemblyName name) =>
            IsOurs(name) ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, name.Name + ".dll"))
            : CachingLibraries.Contains(name.Name!) ? LoadFromAssemblyPath(Default.LoadFromAssemblyName(name).Location)
            : null;

        private static bool IsOurs(AssemblyName name) => name.Name!.StartsWith("Frytide", StringComparison.Ordinal);
    }
}
