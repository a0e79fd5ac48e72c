namespace Kivra.Practice;

/// <summary>All accounts, by user name in any case.</summary>
public sealed class AccountBook
{
    const int FirstId = 1001;

    readonly OrderedDictionary<string, Account> accounts = new(StringComparer.OrdinalIgnoreCase);

    public IEnumerable<Account> All => accounts.Values;

    public Account this[string username] => accounts[username];

    public Account? Find(string username) => accounts.GetValueOrDefault(username);

    public Account? ById(long id) => accounts.Values.FirstOrDefault(account => account.Id == id);

    /// <summary>What a module keeps for each player who has anything kept by it.</summary>
    internal IEnumerable<(Account Account, T State)> States<T>() where T : class =>
        All.Select(account => (account, State: account.StateIfAny<T>())).Where(pair => pair.State != null)!;

    /// <summary>The state of a module for the player with that id, made if need be; none when no such player is kept.</summary>
    internal T? StateOf<T>(long id) where T : class, new() => ById(id)?.State<T>();

    /// <summary>Keeps every account, and takes back those of earlier runs; a picture of the server's own is kept by its path.</summary>
    internal void Keep(Ledger ledger, WebSite web)
    {
        ledger.Keep("players", 1, ["id", "username", "salt", "password", "screen_name", "portrait", "avatar", "phone", "level", "vip", "balance", "spent"],
            rows: () => All.Select(account => new object?[]
            {
                account.Id, account.Username, account.Secret.Salt, account.Secret.Hash, account.ScreenName, account.Gender,
                web.PathOf(account.AvatarUrl) ?? account.AvatarUrl, account.Phone, account.LevelsGiven, account.VipLevel, account.Balance,
                account.Spent,
            }),
            load: row =>
            {
                var account = new Account(row.Int(0), row.Text(1))
                {
                    Secret = (row.Bytes(2) ?? [], row.Bytes(3)),
                    ScreenName = row.Text(4),
                    Gender = row.Int(5),
                    AvatarUrl = row.Text(6).StartsWith('/') ? web.Url(row.Text(6)) : row.Text(6),
                    Phone = row.Text(7),
                    LevelsGiven = row.Int(8),
                    VipLevel = row.Int(9),
                    Balance = row.Long(10),
                    Spent = row.Long(11),
                };
                accounts.Add(account.Username, account);
            });
    }

    /// <summary>An account with nothing filled in: at its first sign-in the client asks for a name, a portrait and a phone.</summary>
    /// <param name="password">Without one, the account cannot be signed in to by name.</param>
    public Account AddBlank(string username, string? password = null)
    {
        var account = new Account(accounts.Count == 0 ? FirstId : accounts.Values.Max(other => other.Id) + 1, username);
        if (password != null) account.SetPassword(password);
        accounts.Add(username, account);
        return account;
    }

    /// <summary>An account with a complete profile, which goes straight to the home screen.</summary>
    public Account Add(string username, string? password = null, string? screenName = null)
    {
        var account = AddBlank(username, password);
        account.ScreenName = screenName ?? username;
        account.Gender = 1;
        account.Phone = PhoneOf(account);
        return account;
    }

    /// <summary>A number that no real network gives out.</summary>
    internal static string PhoneOf(Account account) => $"0000{account.Id:000000}";
}
