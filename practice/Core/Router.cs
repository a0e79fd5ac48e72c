/*
 * Maps each command number to an ordered list of routes that Add fills and Dispatch searches. Add
 * inserts conditional routes in front of the unconditional one, whichever came first, so the
 * search can stop at its first match.
 */
namespace Kivra.Practice;

/// <summary>Finds the handler of a request: the first route whose condition holds, else the command's one plain route.</summary>
sealed class Router
{
    readonly Dictionary<int, List<Route>> routes = [];

    public void Add(int serviceId, Action<Request> handler, Func<Request, bool>? when, bool guests)
    {
        if (!routes.TryGetValue(serviceId, out var list)) routes[serviceId] = list = [];
        var plain = list.FindIndex(route => route.When == null);
        if (plain >= 0 && when == null) throw new InvalidOperationException($"Two modules answer command {serviceId}.");
        list.Insert(plain >= 0 ? plain : list.Count, new Route(handler, when, guests));
    }

    public void Dispatch(Request request)
    {
        var list = routes.GetValueOrDefault(request.Id) ?? throw new Refusal("Máy chủ chơi thử không hỗ trợ yêu cầu này");
        var signedIn = request.Connection.Account != null;
        // Guests is checked before When, so for a sender without an account the conditions of
        // players' routes, which may read request.Account and throw, are not run and a later guest
        // route still gets its chance.
        var route = list.Find(route => (signedIn || route.Guests) && (route.When?.Invoke(request) ?? true))
            ?? throw new Refusal(signedIn ? "Không thể thực hiện yêu cầu này lúc này" : Refusal.NotSignedIn);
        route.Handler(request);
    }

    sealed record Route(Action<Request> Handler, Func<Request, bool>? When, bool Guests);
}
