/*
 * Checks what a restore does when the cloud has no record of one type. The test starts the
 * database with a local JSON driver and the nested Cloud, runs the restore, then looks at which
 * types are registered for the local user and whose values they carry. Cloud stores nothing: it
 * builds its answers afresh in BatchQuery and agrees to writes and deletes without keeping them.
 */
namespace Frytide.Game.Tests.PlayerData;

public class CloudRestoreTests
{
    [Fact]
    public void ARestoreLeavesOutATypeTheCloudAnsweredWithoutARecord() => Isolated.Run(() =>
    {
        var host = new HeadlessHost(TempFolder.Create());
        var cloud = new Cloud(typeof(DBCharFormData));
        DBService.Inst.Init(new LocalDBDriverJson(encryptFile: false), cloud, 0);
        // The local name differs from the cloud's, so reading "cloud" after the restore proves
        // that the local value was replaced.
        DBGameRecord.Model.playerName = "local";

        Assert.True(host.Await(DBService.Inst.FetchAndRestoreWithRemoteObjects()));
        var registered = DBService.Inst.GetUserDBObjects(DBService.LocalUserID)!.Select(obj => obj.ModelType).ToList();
        Assert.DoesNotContain(typeof(DBCharFormData), registered);
        Assert.Contains(typeof(DBGameRecord), registered);
        Assert.Equal("cloud", DBGameRecord.Model.playerName);

        // Its first lookup reads the fresh record that the restore wrote.
        Assert.NotNull(DBService.GetDBObject<DBCharFormData>());
    });

    /// <summary>A cloud that holds a record of every type but one, and takes every write.</summary>
    private sealed class Cloud(Type missing) : IDBDriver
    {
        public bool IsReady { get; private set; } = true;

        public string? LoginUserId => "player";

        public bool IsRemote => true;

        public Action? OnReady { get; set; }

        /// <summary>
        /// Single lookups find nothing, so records reach the database from this driver only through
        /// BatchQuery.
        /// </summary>
        public Task<DBRequestResult> Create(Type modelType, string? userId) => Task.FromResult(new DBRequestResult(DBError.NotFound));

        public Task<DBRequestResult> Query(Type modelType, string? userId) => Task.FromResult(new DBRequestResult(DBError.NotFound));

        public Task<Dictionary<Type, DBRequestResult>?> BatchQuery(IReadOnlyList<Type> modelTypes, string? userId)
        {
            // Clear turns readiness off, and the next batch query turns it on again.
            IsReady = true;
            return Task.FromResult<Dictionary<Type, DBRequestResult>?>(modelTypes.ToDictionary(type => type, Answer));
        }

        public Task<bool> Flush(IDBObject obj) => Task.FromResult(true);

        public Task<Dictionary<IDBObject, bool>?> BatchFlush(IReadOnlyList<IDBObject> objs) =>
            Task.FromResult<Dictionary<IDBObject, bool>?>(objs.ToDictionary(obj => obj, _ => true));

        public Task<bool> Delete(IDBObject obj) => Task.FromResult(true);

        public Task<Dictionary<IDBObject, bool>?> BatchDelete(IReadOnlyList<IDBObject> objs) =>
            Task.FromResult<Dictionary<IDBObject, bool>?>(objs.ToDictionary(obj => obj, _ => true));

        public Task<bool> Clear()
        {
            IsReady = false;
            return Task.FromResult(true);
        }

        private DBRequestResult Answer(Type type)
        {
            if (type == missing)
            {
                return new DBRequestResult(DBError.NotFound);
            }

            // A type that is not missing gets a new model with its default values; only the game
            // record is marked, by its name.
            var model = DBModel.Create(type);
            if (model is DBGameRecord record)
            {
                record.playerName = "cloud";
            }

            // The object is passed as not newly created, since it plays a record that the cloud
            // already held.
            return new DBRequestResult(DBError.Success, DBObject.For(model, LoginUserId!, this, isNewCreated: false));
        }
    }
}
