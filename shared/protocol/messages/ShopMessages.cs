namespace Tarnvale.Shared.Protocol.Messages;

/// <summary>Asks for the player's current offer.</summary>
public class ClientGetShopStateRequestDTO : ClientRequestDTO;

/// <summary>The player's current offer.</summary>
public class ServerShopStateResponseDTO : ServerResponseDTO
{
    public ShopState result = null!;
}

/// <summary>Buys a product of the offer with coins.</summary>
public class ClientBuyProductRequestDTO : ClientRequestDTO
{
    public int id;
}

/// <summary>Buys a new name.</summary>
public class ClientChangeNameRequestDTO : ClientRequestDTO
{
    [Bounded(MessageBounds.NAME)] public string name = "";
}

/// <summary>The outcome of a purchase with coins, and the offer and account after it.</summary>
public class ServerShopBuyResponseDTO : ServerResponseDTO
{
    public ShopBuyResult result;
    public long orderId;
    public ShopState shopState = null!;
    public AccountState accountState = null!;
}

/// <summary>Reports a purchase made in the app store, to be checked and credited.</summary>
public class ClientBuyStoreProductRequestDTO : ClientRequestDTO
{
    public StoreProduct product = null!;
}

/// <summary>Whether a store purchase counts as bought.</summary>
public class ServerBoolResponseDTO : ServerResponseDTO
{
    public bool result;
}

/// <summary>Asks to pay for a product at the web cash desk.</summary>
public class ClientBuyKassaProductRequestDTO : ClientRequestDTO
{
    [Bounded(MessageBounds.ID)] public string storeProductId = "";
}

/// <summary>The cash desk's payment page.</summary>
public class ServerBuyKassaProductResponseDTO : ServerResponseDTO
{
    public string url = "";
}

/// <summary>A payment at the cash desk has been credited.</summary>
public class ServerBuyKassaCompleteDTO : ServerDTO
{
    public AccountState accountState = null!;
    public string storeProductId = "";
    public long txId;
}

/// <summary>Opens a filled win chest.</summary>
public class ClientOpenWinChestRequestDTO : ClientRequestDTO
{
    public int index; // the slot, 0 or 1
}

/// <summary>What a chest gave.</summary>
public class ServerOpenChestResponseDTO : ServerResponseDTO
{
    public AccountState accountState = null!;
    public int coins;
}
