using System.Net;
using Tarnvale.Platform.Network;
using Tarnvale.Platform.SignIn;
using Tarnvale.Platform.Store;
using Tarnvale.Platform.Updates;

namespace Tarnvale.Tests.Support.Game;

/// <summary>A web that answers as the test says, at once.</summary>
public sealed class ScriptedHttp(Func<HttpRequestMessage, HttpContent> respond) : HttpMessageHandler
{
    public List<string> urls { get; } = [];

    public HttpClient client() => new(this);

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        urls.Add($"{request.RequestUri}");
        return new HttpResponseMessage { Content = respond(request) };
    }
}

public sealed class ScriptedNetwork(Func<IPAddress[]> lookUp) : INetwork
{
    public async Task<IPAddress[]> getOwnAddresses() => lookUp();
}

/// <summary>A store in which the test decides how each purchase ends.</summary>
public sealed class ScriptedStore(string currency = "EUR", string priceText = "2,00 €") : IStore, IStoreController
{
    public IStoreListener listener { get; private set; } = null!;
    public StoreItem[] products { get; private set; } = [];
    public int initializations { get; private set; }
    public List<string> started { get; } = [];
    public List<string> confirmed { get; } = [];
    public bool isAvailable { get; set; } = true;

    /// <summary>A product that an earlier run paid for and left unconfirmed.</summary>
    public string? leftOver { get; init; }

    public Task initializeServices(string environment) => Task.CompletedTask;

    public void initialize(IStoreListener listener, IReadOnlyList<ProductDefinition> products)
    {
        initializations++;
        this.listener = listener;
        this.products = [.. products.Select(product => new StoreItem(product, new(product.id, 2, priceText, currency)))];
        if (!isAvailable)
        {
            listener.OnInitializeFailed(InitializationFailure.APP_NOT_KNOWN);
            return;
        }
        listener.OnInitialized(this);
        if (leftOver != null)
            pay(leftOver);
    }

    public void initiatePurchase(string productId) => started.Add(productId);

    public void confirmPendingPurchase(StoreItem product) => confirmed.Add(product.transactionId!);

    public void pay(string productId, StoreReceipt? receipt = null)
    {
        receipt ??= StoreReceipt.ofGooglePlay("tx-1", "token-1", "signature-1");
        listener.ProcessPurchase(item(productId) with { transactionId = receipt.transactionId, receipt = receipt.toJson() });
    }

    public StoreItem item(string productId) => products.Single(product => product.definition.id == productId);
}

/// <summary>A user who has never signed in on this device, and gets a new auth code each time.</summary>
public sealed class ScriptedSignIn : ISignIn
{
    /// <summary>The code of every sign-in: like the desktop's test identity, it is the user's own secret.</summary>
    public const string SECRET = "ann-secret-code";

    public SignInConfiguration? configuration { get; set; }
    public bool isCancelled { get; set; }
    public int signIns { get; private set; }

    public Task<SignInUser> signInSilently() => Task.FromException<SignInUser>(new InvalidOperationException("nobody"));

    public async Task<SignInUser> signIn()
    {
        if (isCancelled)
            throw new InvalidOperationException("cancelled");
        signIns++;
        return new SignInUser { authCode = SECRET, email = "ann@example.test", userId = "ann" };
    }
}

/// <summary>Gives the answers in turn, and the last one for ever. No update ever takes place.</summary>
public sealed class ScriptedUpdates(params AppUpdateInfo[] answers) : IAppUpdates
{
    public int checks { get; private set; }
    public List<AppUpdateOptions> started { get; } = [];

    public Task<AppUpdateInfo> getUpdateInfo() => Task.FromResult(answers[Math.Min(checks++, answers.Length - 1)]);

    public Task<string> startUpdate(AppUpdateInfo info, AppUpdateOptions options)
    {
        started.Add(options);
        return Task.FromResult("USER_CANCELLED");
    }
}
