namespace Corvane.Sandbox.Players;

/// <summary>A player for the length of one transaction.</summary>
public sealed class Player
{
    internal Player(Transaction transaction, string id)
    {
        Transaction = transaction;
        Id = id;
    }

    public string Id { get; }

    public Transaction Transaction { get; }

    public DateTimeOffset Now => Transaction.Now;

    public Account Account => State<Account>();

    public Wallet Wallet => new(this);

    public Boosters Boosters => new(this);

    /// <summary>The key-value data that the app keeps on the server, such as "data.tutorial".</summary>
    public UserData Data => State<UserData>();

    /// <summary>This player's document of a feature's own type. Changes to it are saved with the transaction.</summary>
    public T State<T>() where T : class, new() => Transaction.State<T>(Id);

    /// <summary>Pushes an event, as the payload stands now, once the transaction has been committed.</summary>
    public void Push(string name, object payload)
    {
        var snapshot = Wire.Node(payload);
        Transaction.AfterCommit(() => Transaction.Sandbox.Push.Send(Id, name, snapshot));
    }

    /// <summary>Books a whole round: the bet and its experience, the win, and whatever the features make of it.</summary>
    /// <exception cref="Refusal">The player cannot afford the bet.</exception>
    public void PlayRound(Round round)
    {
        Wallet.Bet(round.Bet);
        if (round.Win > 0)
            Wallet.Credit(round.Win, "balance_change_win");
        Transaction.Tell(feature => feature.OnRoundPlayed(this, round));
    }
}
