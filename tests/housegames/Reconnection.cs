namespace Kivra.HouseGames.Tests;

static class Reconnection
{
    /// <summary>The server drops the user; the client signs in again by itself and resumes at the table on a new screen.</summary>
    public static T DropAndResume<T>(PracticeClient client, T scene) where T : class
    {
        client.CutConnection();
        client.WaitUntil(() => client.All<T>().Any(shown => shown != scene), 30);
        return client.Find<T>();
    }
}
