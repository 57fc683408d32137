using Corvane.GridloVantry.Harness;

namespace Corvane.GridloVantry.Dev.Soak;

/// <summary>The two sides of the balance; either is null while there is none to read.</summary>
internal static class Readings
{
    extension(TestApp app)
    {
        public long? ShownCoins =>
            app.Shows("CoinCounter") && long.TryParse([.. app.TextOf("CoinCounter").Where(char.IsDigit)], out var coins)
                ? coins
                : null;

        public long? ServerCoins => App.Instance?.UserInfo?.ID is { } player ? app.Sandbox.CoinsOf(player) : null;
    }
}
