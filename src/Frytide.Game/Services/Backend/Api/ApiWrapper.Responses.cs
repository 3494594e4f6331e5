using Newtonsoft.Json.Linq;

namespace Frytide.Game.Services.Backend.Api;

// What each operation hands back.
public sealed partial class ApiWrapper
{
    public class BaseResponse
    {
        /// <summary>Null or empty on success.</summary>
        public string? Error { get; init; }

        public bool IsSuccess => string.IsNullOrEmpty(Error);
    }

    public sealed class LoginResponse : BaseResponse
    {
        public string? Token { get; init; }
        public JToken? Account { get; init; }
        public long TimeStamp { get; init; }
        public bool IsNewUser { get; init; }
        public long FirstLoginTime { get; init; }
    }

    public sealed class RefreshTokenResponse : BaseResponse
    {
        public string? Token { get; init; }
    }

    public sealed class GetRecordResponse : BaseResponse
    {
        public string? PlayerId { get; init; }

        /// <summary>An object of records by table name.</summary>
        public JToken? Records { get; init; }
    }

    public sealed class QueryRecordResponse : BaseResponse
    {
        public JToken? Record { get; init; }
    }

    public sealed class WriteRecordResponse : BaseResponse
    {
        public string? PlayerId { get; init; }
        public Dictionary<string, bool>? Result { get; init; }
    }

    public sealed class PutRecordsResponse : BaseResponse
    {
        /// <summary>The indexes of the records that were taken; null when the call failed. A reply may carry an error as well.</summary>
        public List<int>? SuccessRecords { get; init; }
    }
}
