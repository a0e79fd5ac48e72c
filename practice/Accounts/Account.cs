using System.Security.Cryptography;
using System.Text;

namespace Kivra.Practice;

/// <summary>A player and the play money they hold. A bot is an account that never has a connection.</summary>
public sealed class Account(int id, string username)
{
    public const long StartingBalance = 10_000_000;
    const long SpentPerLevel = 5_000_000;

    readonly Dictionary<Type, object> states = [];
    byte[] salt = RandomNumberGenerator.GetBytes(16);
    byte[]? passwordHash;

    public int Id { get; } = id;

    public string Username { get; } = username;

    public string ScreenName { get; set; } = "";

    /// <summary>The chosen stock portrait, from 1; 0 until one is chosen.</summary>
    public int Gender { get; set; }

    public string AvatarUrl { get; set; } = "";

    public string Phone { get; set; } = "";

    public int Level { get => LevelsGiven + (int)(Spent / SpentPerLevel); set => LevelsGiven = value - (int)(Spent / SpentPerLevel); }

    /// <summary>The levels that spending did not earn.</summary>
    internal int LevelsGiven { get; set; } = 1;

    public int VipLevel { get; set; }

    public long Balance { get; set; } = StartingBalance;

    /// <summary>All that has been taken by <see cref="Debit"/>.</summary>
    public long Spent { get; internal set; }

    /// <summary>The salt and hash that the password is checked against; no password at all without a hash.</summary>
    internal (byte[] Salt, byte[]? Hash) Secret
    {
        get => (salt, passwordHash);
        set => (salt, passwordHash) = value;
    }

    /// <summary>The code of the full-screen game that the player is in, set and cleared by that game; empty for none.</summary>
    public string Game { get; set; } = "";

    public Connection? Connection { get; internal set; }

    public bool IsOnline => Connection != null;

    public string DisplayName => ScreenName == "" ? Username : ScreenName;

    /// <summary>What a module keeps for this player, made on first use.</summary>
    public T State<T>() where T : class, new() => (T)(states.GetValueOrDefault(typeof(T)) ?? (states[typeof(T)] = new T()));

    /// <summary>What a module keeps for this player, if it has kept anything yet.</summary>
    internal T? StateIfAny<T>() where T : class => states.GetValueOrDefault(typeof(T)) as T;

    /// <summary>Takes the money, or refuses the current request when it is not there.</summary>
    public void Debit(long money)
    {
        Refusal.Unless(money >= 0, "Số tiền không hợp lệ");
        Refusal.Unless(money <= Balance, Refusal.NotEnoughMoney);
        Balance -= money;
        Spent += money;
    }

    public void Credit(long money) => Balance += money;

    /// <summary>Dropped while the player is away.</summary>
    public void Send(int serviceId, ProtoMessage? message = null) => Connection?.Send(serviceId, message);

    public void SendBalance() => Send(IService.UPDATE_BALANCE, CommonVectorValue.Of(Balance));

    public void SetPassword(string password) => passwordHash = Hash(password);

    public bool HasPassword(string password) => CryptographicOperations.FixedTimeEquals(passwordHash, Hash(password));

    public User ToUser() => new()
    {
        id = Id,
        username = Username,
        screenName = ScreenName,
        gender = Gender,
        imgAvatar = AvatarUrl,
        mobile = Phone,
        level = Level,
        god = VipLevel,
        balance = Balance,
        experience = $"{Spent % SpentPerLevel * 100 / SpentPerLevel}",
    };

    byte[] Hash(string password) => HMACSHA256.HashData(salt, Encoding.UTF8.GetBytes(password));
}
