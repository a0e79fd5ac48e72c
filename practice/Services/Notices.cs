using System.Globalization;

namespace Kivra.Practice.Services;

static class Notices
{
    /// <summary>Sends the new balance and a dialog that says why.</summary>
    public static void Tell(this Account account, string notice)
    {
        account.SendBalance();
        account.Send(IService.MSG_POPUP, new CommonString { value = notice });
    }

    /// <summary>The present moment, as mail and transfers are dated.</summary>
    public static string Stamp(this Casino casino) => TimeZoneInfo.ConvertTime(casino.Scheduler.Now, casino.Options.Clock.LocalTimeZone)
        .ToString("HH:mm dd/MM/yyyy", CultureInfo.InvariantCulture);
}
