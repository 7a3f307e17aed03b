using Tarnvale.Client.Shell.SignIn;

namespace Tarnvale.Client.Shell.Session;

public sealed partial class ClientPlayerSession
{
    /// <summary>
    /// The account after linking, or the other account that the player chose to take over; null when the player cancelled
    /// or anything failed.
    /// </summary>
    public async Task<AccountState?> linkGoogle(CancellationToken cancellationToken)
    {
        try
        {
            if (await findGoogleAccount(cancellationToken) is { isClean: false } oldState)
            {
                var chosen = await gui.linkAccountDialog.open([oldState, accountState]);
                if (chosen == null)
                {
                    return null;
                }
                if (chosen == oldState)
                {
                    return switchTo(oldState);
                }
            }
            return await linkCurrentAccount(cancellationToken);
        }
        catch (Exception failure)
        {
            EngineLog.error(failure.ToString());
            // A sign-in that can't be made at all, unlike one that the player cancelled, is worth a word.
            if (failure is ServerErrorException or PlatformNotSupportedException or InvalidDataException)
            {
                Flow.showRedAlert(failure is ServerErrorException ? "RequestError" : "SignInUnavailable");
            }
            return null;
        }
    }

    public async Task<AccountState> unlinkGoogle(CancellationToken cancellationToken)
    {
        var reply = await requestServer<ServerAccountStateResponseDTO>(new ClientUnlinkGoogleDTORequestDTO(), cancellationToken);
        return accountState = reply.result;
    }

    async Task<AccountState?> findGoogleAccount(CancellationToken cancellationToken)
    {
        var user = await GoogleSignInManager.signin();
        var request = new ClientGetAccountByGoogleRequestDTO { googleAuthCode = user.authCode, googleUserId = user.userId };
        return (await requestServer<ServerAccountStatesResponseDTO>(request, cancellationToken)).result.FirstOrDefault();
    }

    async Task<AccountState> linkCurrentAccount(CancellationToken cancellationToken)
    {
        // An auth code is good for one use, and the look-up has spent the first.
        var user = await GoogleSignInManager.signin();
        var request = new ClientLinkGoogleDTORequestDTO
        {
            googleAuthCode = user.authCode,
            googleUserId = user.userId,
            googleEmail = user.email,
        };
        var reply = await requestServer<ServerAccountStatesResponseDTO>(request, cancellationToken);
        return accountState = reply.result.FirstOrDefault() ?? throw new ServerErrorException("linking gave no account");
    }

    AccountState switchTo(AccountState other)
    {
        LocalSettings.instance.data.userPrivateKey = other.privateKey;
        LocalSettings.instance.save();
        gui.closeSessionAndRestart();
        return other;
    }
}
