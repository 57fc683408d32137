using Corvane.GridloVantry.Store;
using static Tarrow.GameHub.GameService.StoreAPI;

namespace Corvane.GridloVantry;

/// <summary>Asks the lobby to open the store.</summary>
[Event(VantryEventType.TRIGGER_OPEN_STORE)]
public sealed class TriggerOpenStoreEvent : BaseEvent;

/// <summary>The store's rewarded-video offer was pressed.</summary>
[Event(VantryEventType.STORE_RVA_CLICKED)]
public sealed class StoreRVAClickedEvent : BaseEvent;

/// <summary>Enables or disables the store's buy buttons.</summary>
[Event(VantryEventType.STORE_BUY_BUTTON_PRESSED)]
public sealed class ToggleStoreButtonsEvent(bool isEnabled) : BaseEvent
{
    public bool isEnabled = isEnabled;
}

/// <summary>The confirmation of a purchase has closed.</summary>
[Event(VantryEventType.STORE_CONFIRM_DIALOG_CLOSED)]
public sealed class StoreConfirmClosedEvent : BaseEvent;

/// <summary>A purchase by product id did not go through.</summary>
[Event(VantryEventType.PURCHASE_ITEM_BY_ID_FAILED)]
public sealed class PurchaseItemByIdFailedEvent : BaseEvent;

/// <summary>The piggy bank has been bought.</summary>
[Event(VantryEventType.PIGGY_PURCHASE_SUCCESS)]
public sealed class PiggyPurchaseSuccessEvent : BaseEvent;

/// <summary>A rewarded video has been played.</summary>
[Event(VantryEventType.REWARD_VIDEO_AD_PLAYED)]
public sealed class RewardVideoAdPlayedEvent : BaseEvent;

/// <summary>One of the player's boosters has run out.</summary>
[Event(VantryEventType.BOOSTER_EXPIRED_EVENT)]
public sealed class BoosterExpiredEvent : BaseEvent;

/// <summary>The store has switched to another tab.</summary>
[Event(VantryEventType.STORE_TAB_CHANGE)]
public sealed class StoreTabEvent(StoreTabName selectedTabName) : BaseEvent
{
    public StoreTabName selectedTabName = selectedTabName;
}

/// <summary>A pack's buy button was pressed in the store.</summary>
[Event(VantryEventType.STORE_ITEM_CLICKED)]
public sealed class StoreItemClickedEvent(StorePackages package) : BaseEvent
{
    public StorePackages package = package;
}

/// <summary>The persistent sale's buy button was pressed.</summary>
[Event(VantryEventType.PERSISTENT_SALE_CLICKED)]
public sealed class PersistentSaleClickedEvent(StorePackages? package) : BaseEvent
{
    public StorePackages? package = package;
}
