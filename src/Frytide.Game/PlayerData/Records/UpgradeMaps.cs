/*
 * Gives each world map a concrete type for the shared behaviour of DBUpgradeMapBase, which finds
 * it by map number. The types differ only in their names and in the attributes that say where they
 * are stored, so a further map needs a further class here with its number in the name.
 */
namespace Frytide.Game.PlayerData.Records;

// One upgrade record for each world map, found by its number. Map 10001 is the food trucks' and stays on this device.
[LocalDBModel, RemoteDBModel] public sealed class DBUpgradeMap1() : DBUpgradeMapBase(nameof(DBUpgradeMap1));
[LocalDBModel, RemoteDBModel] public sealed class DBUpgradeMap2() : DBUpgradeMapBase(nameof(DBUpgradeMap2));
[LocalDBModel, RemoteDBModel] public sealed class DBUpgradeMap3() : DBUpgradeMapBase(nameof(DBUpgradeMap3));
[LocalDBModel, RemoteDBModel] public sealed class DBUpgradeMap4() : DBUpgradeMapBase(nameof(DBUpgradeMap4));
[LocalDBModel, RemoteDBModel] public sealed class DBUpgradeMap5() : DBUpgradeMapBase(nameof(DBUpgradeMap5));
[LocalDBModel, RemoteDBModel] public sealed class DBUpgradeMap6() : DBUpgradeMapBase(nameof(DBUpgradeMap6));
[LocalDBModel, RemoteDBModel] public sealed class DBUpgradeMap7() : DBUpgradeMapBase(nameof(DBUpgradeMap7));
[LocalDBModel, RemoteDBModel] public sealed class DBUpgradeMap8() : DBUpgradeMapBase(nameof(DBUpgradeMap8));
[LocalDBModel, RemoteDBModel] public sealed class DBUpgradeMap9() : DBUpgradeMapBase(nameof(DBUpgradeMap9));
[LocalDBModel, RemoteDBModel] public sealed class DBUpgradeMap10() : DBUpgradeMapBase(nameof(DBUpgradeMap10));
/// <summary>
/// Its model name is that of the base class, unlike the ten above, which use their own.
/// </summary>
[LocalDBModel] public sealed class DBUpgradeMap10001() : DBUpgradeMapBase(nameof(DBUpgradeMapBase));
