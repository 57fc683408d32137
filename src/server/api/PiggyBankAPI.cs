namespace Tarrow.GameHub;

public sealed partial class GameService
{
    /// <summary>The piggy bank's balance and price.</summary>
    public sealed class PiggyBankAPI(GameService service)
    {
        public WebRequestResult PiggyBankDetails(
            string? userId, string? store, Success<PiggyBankResponse>? onSuccess, Failure? onFail) =>
            service.Post("/piggybank", new PiggyBankRequest { Userid = userId, Store = store }, onSuccess, onFail);

        public sealed class PiggyBankRequest
        {
            public string? Userid, Store;
        }

        public sealed class PiggyBankResponse
        {
            public bool Eligible, Sale;
            public int MinimumLevel, MaximumCredits, PiggyBankBalance, TierRank, ErrorCode;
            public string? Name, Cohort, Sku, ErrorMsg;
            public float Price;
        }
    }
}
