/*
 * Keeps one shared EasyPool of CharacterAppearance objects, built on the first read of Instance;
 * whoever takes one must give it back to have it used again.
 */
namespace Frytide.Game.Character;

/// <summary>Recycles the short-lived copies of the player's look.</summary>
public sealed class AppearancePool
{
    private const int InitialSize = 10;

    private readonly EasyPool<CharacterAppearance> _pool = new(() => new CharacterAppearance(), null, InitialSize);

    public static AppearancePool Instance => field ??= new AppearancePool();

    public CharacterAppearance Take() => _pool.Take();

    public void Return(CharacterAppearance appearance) => _pool.Return(appearance);
}
