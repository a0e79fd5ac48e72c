namespace Kivra.Practice.Services;

public sealed class ShopModule : PracticeModule
{
    public ShopModule(Casino casino) : base(casino) =>
        On(IService.GET_MORE_CONFIG, request => request.Reply(CommonVectorValue.Of(1, 98, 1)));
}
