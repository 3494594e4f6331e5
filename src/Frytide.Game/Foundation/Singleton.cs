using System.Reflection;

namespace Frytide.Game.Foundation;

/// <summary>The start-up and tear-down hooks of a manager that exists once in the process.</summary>
public class Singleton
{
    protected virtual void OnRelease()
    {
    }

    protected virtual void OnInit()
    {
    }
}

/// <summary>Creates the one instance of <typeparamref name="T"/> on first use, through its non-public constructor.</summary>
public abstract class Singleton<T> : Singleton
    where T : Singleton<T>
{
    private const BindingFlags AnyConstructor =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DoNotWrapExceptions;

    private static T? mInst;
    private static bool _isCreating;

    public static T Inst => mInst ?? Create();

    public void Dispose()
    {
        OnRelease();
        mInst = null;
    }

    private static T Create()
    {
        if (_isCreating)
        {
            throw new InvalidOperationException($"循环创建单例{typeof(T).FullName}!");
        }

        _isCreating = true;
        try
        {
            var instance = (T)Activator.CreateInstance(typeof(T), AnyConstructor, null, null, null)!;

            // Stored before it starts, so that whatever OnInit calls can already reach it.
            mInst = instance;
            instance.OnInit();
            return instance;
        }
        finally
        {
            _isCreating = false;
        }
    }
}
