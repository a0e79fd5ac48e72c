namespace Kivra.Practice;

/// <summary>All accounts, by user name in any case.</summary>
public sealed class AccountBook
{
    const int FirstId = 1001;

    readonly OrderedDictionary<string, Account> accounts = new(StringComparer.OrdinalIgnoreCase);

    public IEnumerable<Account> All => accounts.Values;

    public Account this[string username] => accounts[username];

    public Account? Find(string username) => accounts.GetValueOrDefault(username);

    /// <summary>An account with nothing filled in: at its first sign-in the client asks for a name, a portrait and a phone.</summary>
    /// <param name="password">Without one, the account cannot be signed in to by name.</param>
    public Account AddBlank(string username, string? password = null)
    {
        var account = new Account(FirstId + accounts.Count, username);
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
