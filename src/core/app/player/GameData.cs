namespace Kivra.Core;

/// <summary>Something that shows a sum of money, such as the balance box.</summary>
public interface IMoneyView
{
    void SetMoney(long money);
}

/// <summary>The signed-in player's data; dropped whenever the home screen finds the player signed out.</summary>
public sealed class GameData
{
    public UserModel iModel = new();
    public readonly MoreConfig moreConfig = new();
    public readonly ShopConfig shopConfig = new();

    /// <summary>The game family being played ("slotmachine1") and its stake variant ("slotmachine12").</summary>
    public string gamecodeParent = "", gamecodeChild = "";
    public string tableName = "";

    /// <summary>The code of the last guide asked for; its answer does not name it.</summary>
    public string lastHelp = "";
    public string gamebTurn = "";
    public long tableBlind, gamebTime, gamebHost = -1, gamebCommonPot;
    public int seedCode, unreadMsg;
    public bool needUpdateBalanceUI, playDemo, isKoinOnSale, isResume, isKicked;

    /// <summary>The account was signed in elsewhere, and the player has yet to be told.</summary>
    public bool isX2Login;

    /// <summary>A Tai xiu join was sent and its state is awaited.</summary>
    public bool isMNTXJoin;
    public bool isMNTXActive, isMNBCActive, isMNPKActive, isMNSMClub33Active, isMNSMPuzzle33Active;
    public PaymentStatus payment;
    public List<string> lstGameDisable = [];
    public List<SmsSyntax> lstSmsSyntax = [];
    public List<BasePlayer> lstPlayer = [];
    public readonly OrderedDictionary<string, MoneyData> mapCodeToMoneyJackpot = [];
    public readonly Dictionary<string, SMConfigData> mapCodeToSMConfigData = [];

    public static GameData main => Game.main.data;

    public static void DoReset() => Game.main.DropPlayerData();

    public long GetBalance() => iModel.balance;

    /// <summary>The server sends a negative balance where it has none to report; that is ignored.</summary>
    public void SetBalance(long balance)
    {
        if (balance >= 0) iModel.balance = balance;
    }

    public void SetBalance(long balance, bool updateUI)
    {
        SetBalance(balance);
        needUpdateBalanceUI = updateUI;
    }

    public void UpdateBalanceUI(IMoneyView box)
    {
        if (TakeBalanceChange()) box.SetMoney(GetBalance());
    }

    public bool CheckGameDisable(string code) => lstGameDisable.Contains(code);

    public void SetJackpot(string code, MoneyData? counter)
    {
        if (counter != null) mapCodeToMoneyJackpot[code] = counter;
    }

    public MoneyData? GetJackpotFromCode(string code) => mapCodeToMoneyJackpot.GetValueOrDefault(code);

    public List<MoneyData> GetAllJackpotFromCode(string parent) =>
        [.. mapCodeToMoneyJackpot.Where(pair => pair.Key.Contains(parent)).Select(pair => pair.Value)];

    public SMConfigData? GetSMConfigDataFromCode(string code) => mapCodeToSMConfigData.GetValueOrDefault(code);

    public void SetSMConfigData(string code, SMConfigData config) => mapCodeToSMConfigData[code] = config;

    public bool CheckOpenUpdatePhone(string? mobile) => string.IsNullOrEmpty(mobile) && !ISocket.isOnSvTestOrSubmit;

    public void SetLoginInfo(LoginResponse answer)
    {
        var user = answer.user ?? throw new InvalidDataException("The sign-in answer names no user.");
        GamePrefs.isLoggedIn = true;

        // The typed password is at hand for the first answer only; a later one (a resumed game) must not erase the remembered one.
        if (GamePrefs.LastLoginType == Constants.LoginType.Normal && iModel.password.Length > 0)
        {
            GamePrefs.Username = user.username ?? "";
            GamePrefs.Password = iModel.password;
        }

        iModel.Fill(user);
        unreadMsg = answer.unreadMsg;
        isKoinOnSale = answer.hasKM;
        payment = PaymentStatus.FromMask(answer.payment);
        lstSmsSyntax = [.. answer.smsNap];
    }

    bool TakeBalanceChange()
    {
        var changed = needUpdateBalanceUI;
        needUpdateBalanceUI = false;
        return changed;
    }
}
