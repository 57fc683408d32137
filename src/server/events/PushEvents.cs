using Tarrow.Events;

namespace Corvane.GridloVantry;

/// <summary>The account has signed in on another device.</summary>
[Event(VantryEventType.DIFFERENT_DEVICE_CONNECTION)]
public sealed class DifferentDeviceConnectionEvent : BaseEvent;

/// <summary>The player's game lists have changed.</summary>
[Event(VantryEventType.LOBBY_BUTTONS_UPDATED)]
public sealed class LobbyButtonsUpdatedEvent : BaseEvent;

/// <summary>The offers open to the player have changed.</summary>
[Event(VantryEventType.OFFERS_CHANGED)]
public sealed class OffersChangedEvent : BaseEvent;

/// <summary>A sale has begun.</summary>
[Event(VantryEventType.SALE_STARTED)]
public sealed class SaleStartedEvent : BaseEvent;

/// <summary>The ticker has new headlines.</summary>
[Event(VantryEventType.NEWS_CHANGED)]
public sealed class NewsChangeEvent : BaseEvent;

/// <summary>The loyalty tiers have been redefined.</summary>
[Event(VantryEventType.LOYALTY_TIERS_CHANGED)]
public sealed class LoyaltyTiersChangedEvent : BaseEvent;

/// <summary>The games that take part in events have changed.</summary>
[Event(VantryEventType.EVENT_GAME_LIST_CHANGE)]
public sealed class EventGameListChange : BaseEvent;
