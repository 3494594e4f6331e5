using System.Reflection;
using System.Runtime.ExceptionServices;
using System.Runtime.Loader;

namespace Frytide.Testing;

/// <summary>Runs a test body against its own copy of the engine and the game, so that every static starts fresh.</summary>
public static class Isolated
{
    private const BindingFlags AnyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// The body may capture numbers, texts, enums and arrays of the standard types. It fails if it leaves anything in the
    /// error sink, so a test that expects an error takes it out with <c>ErrorSink.Drain()</c>.
    /// </summary>
    public static void Run(Action body) => Call(body);

    /// <summary>Runs the body and hands back its result, which must be of a standard type.</summary>
    public static T Get<T>(Func<T> body) => (T)Call(body)!;

    private static object? Call(Delegate body)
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
        failure?.Throw();
        return result;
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

    private sealed class FreshContext : AssemblyLoadContext
    {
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
            IsOurs(name) ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, name.Name + ".dll")) : null;

        private static bool IsOurs(AssemblyName name) => name.Name!.StartsWith("Frytide", StringComparison.Ordinal);
    }
}
