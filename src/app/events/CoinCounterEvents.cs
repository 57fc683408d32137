namespace Corvane.GridloVantry;

/// <summary>Freezes or releases the top bar's count-up in the name of one source.</summary>
[Event(VantryEventType.LOCK_TOPBAR_COIN_ANIMATION)]
public sealed class LockTopBarCoinAnimation(bool isLocked, string source, bool stayLocked, long coins) : BaseEvent
{
    public bool isLocked = isLocked;
    public string source = source;
    public bool stayLocked = stayLocked;
    public long coins = coins;
}

/// <summary>Asks the top bar to catch up with the player's balance.</summary>
[Event(VantryEventType.UPDATE_TOPBAR_COINS)]
public sealed class UpdateTopBarCoins : BaseEvent;

/// <summary>Keeps coins that the player already owns off the counter for now.</summary>
[Event(VantryEventType.PUSH_DISPLAY_BANK_KNOWN_VALUE)]
public sealed class PushKnownValueHiddenDisplayBank(long bankedCoins) : BaseEvent
{
    public long bankedCoins = bankedCoins;
}

/// <summary>Lets held-back coins onto the counter.</summary>
[Event(VantryEventType.POP_DISPLAY_BANK_KNOWN_VALUE)]
public sealed class PopKnownValueHiddenDisplayBank(long releasedCoins) : BaseEvent
{
    public long releasedCoins = releasedCoins;
}

/// <summary>The balance has risen, which an open game should learn.</summary>
[Event(VantryEventType.BALANCE_INCREASE)]
public sealed class BalanceIncreaseEvent(float newBalance) : BaseEvent
{
    public float newBalance = newBalance;
}

/// <summary>The counter has begun to count up while a game is open.</summary>
[Event(VantryEventType.LEFTBAR_CHANGED)]
public sealed class LeftBarUpdateEvent(float newBalance) : BaseEvent
{
    public float newBalance = newBalance;
}
