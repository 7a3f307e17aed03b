/*
 * Builds the desktop's services and puts the game into a running engine. servicesFor only returns
 * the services; the caller passes them to launch, which stores them in static holders that the
 * rest of the program can reach. The engine must therefore have been started before launch is
 * called.
 */
using Tarnvale.Client.Content;
using Tarnvale.Client.Content.Store;
using Tarnvale.Client.Content.Texts;
using Tarnvale.Client.Shell;
using Tarnvale.Client.Shell.Analytics;
using Tarnvale.Engine;
using Tarnvale.Engine.Input;
using Tarnvale.Platform;
using Tarnvale.Shared.Model;

namespace Tarnvale.App;

/// <summary>Joins the client, its content and the desktop's services, with or without a window.</summary>
public static class Game
{
    public static PlatformServices servicesFor(
        Deployment deployment, string dataFolder, TimeProvider clock, Action<string> openUrl)
    {
        var services = DesktopServices.create(dataFolder, clock, text => Clipboard.text = text, openUrl);
        if (deployment.localServer == null)
            return services;
        // ToDictionary throws on a repeated key, so no two products sold for coins or VIP may
        // share a store id.
        var soldForMoney = Shop.getProducts().Where(product => product.productType is ProductType.COINS or ProductType.VIP);
        var prices = soldForMoney.ToDictionary(product => product.storeProductId, product => product.price);
        return services.withTestAccounts(prices, dataFolder, EngineLog.info);
    }

    /// <summary>Puts the game into the running engine's scene.</summary>
    public static void launch(Deployment deployment, string dataFolder, PlatformServices services)
    {
        // The data folder, deployment and services are set first, so that the registrations and
        // the scene built last can read them.
        Application.persistentDataPath = dataFolder;
        Deployment.current = deployment;
        PlatformServices.current = services;
        Statistic.AppMetricaActivate();
        GameTexts.register();
        ProductCatalog.register();
        MainScene.build();
    }
}
