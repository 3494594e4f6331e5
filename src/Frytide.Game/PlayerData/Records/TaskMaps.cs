/*
 * Declares the task records of maps 2 to 10, which add nothing to DBTaskBase but a type and a
 * model name of their own. DBTaskBase looks the type up by map number, so the number in a class
 * name has to stay the map's number. Map 1 uses DBTask instead.
 */
namespace Frytide.Game.PlayerData.Records;

// One task record for each world map after the first, found by its number.
[LocalDBModel, RemoteDBModel] public sealed class DBTask2() : DBTaskBase(nameof(DBTask2));
[LocalDBModel, RemoteDBModel] public sealed class DBTask3() : DBTaskBase(nameof(DBTask3));
[LocalDBModel, RemoteDBModel] public sealed class DBTask4() : DBTaskBase(nameof(DBTask4));
[LocalDBModel, RemoteDBModel] public sealed class DBTask5() : DBTaskBase(nameof(DBTask5));
[LocalDBModel, RemoteDBModel] public sealed class DBTask6() : DBTaskBase(nameof(DBTask6));
[LocalDBModel, RemoteDBModel] public sealed class DBTask7() : DBTaskBase(nameof(DBTask7));
[LocalDBModel, RemoteDBModel] public sealed class DBTask8() : DBTaskBase(nameof(DBTask8));
[LocalDBModel, RemoteDBModel] public sealed class DBTask9() : DBTaskBase(nameof(DBTask9));
[LocalDBModel, RemoteDBModel] public sealed class DBTask10() : DBTaskBase(nameof(DBTask10));
