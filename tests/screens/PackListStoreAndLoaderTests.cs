namespace Kivra.Screens.Tests;

/// <summary>
/// A pack list entry with the separator twice, the pack store's update of a known name and its answer for a pack it lacks, and a
/// picture that takes its image from a pack.
/// </summary>
public sealed class PackListStoreAndLoaderTests
{
    [Fact]
    public void An_entry_split_into_three_pieces_takes_the_first_two_and_keeps_the_whole_entry_in_its_address()
    {
        var pack = Assert.Single(AssetVersion.ReadList("""{"url": "http://f/packs/", "data": ["a_version_b_version_c"]}""")!);
        Assert.Equal(("a", "b", "http://f/packs/a_version_b_version_c"), (pack.name, pack.version, pack.URL));
    }

    [Fact]
    public void A_pack_list_read_to_its_end_is_stored_and_an_unreadable_one_leaves_the_stored_list()
    {
        using var client = new PracticeClient();
        client.Launch();
        client.WaitForScreen(ScreenNames.HOME);
        var stored = GamePrefs.LastJsonResource;
        Assert.NotNull(AssetVersion.ReadList(stored));

        client.Server.Web.Serve(PracticeServer.PackListPath, "application/json", "not json"u8.ToArray());
        client.Launch();
        client.WaitForScreen(ScreenNames.HOME);
        Assert.Equal(stored, GamePrefs.LastJsonResource);
        Assert.Empty(client.All<PopupConfirm>());
    }

    [Fact]
    public void The_store_keeps_one_record_a_name_with_the_latest_version_and_has_no_picture_of_a_pack_it_lacks()
    {
        using var client = PracticeClient.AtHome();
        var store = AssetHandler.main;
        var count = store.countAsset;
        store.AddAssetBundle(new AssetVersion("probe", "http://f/probe_version_v1", "v1"));
        store.AddAssetBundle(new AssetVersion("probe", "http://f/probe_version_v2", "v2"));
        Assert.Equal(count + 1, store.countAsset);
        Assert.True(store.IsLastVersion("probe", "v2"));
        Assert.False(store.IsLastVersion("probe", "v1"));
        Assert.False(store.IsLastVersion("absent", "v2"));

        // Not loaded, or not in the store: no picture from the store, and the cards' loader falls back to the built-in one.
        Assert.Null(store.GetSprite("probe", "card_back"));
        Assert.Null(store.GetSprite(AssetHandler.Cards, "card_back"));
        Assert.NotNull(Util.LoadSpriteCard("card_back"));
        Assert.Null(Util.LoadSpriteCard("no_such_card"));
    }

    [Fact]
    public void A_loader_leaves_its_picture_for_an_unknown_pack_or_one_it_already_shows_and_sizes_it_only_when_asked()
    {
        using var client = PracticeClient.AtHome();
        var layer = Game.main.canvasManager.nodePopup;
        var start = Util.LoadSpriteGameb("chip_1");

        Picture Loaded(string pack, string asset, bool nativeSize, Sprite? shown = null, bool checkShown = true)
        {
            var picture = new Picture(shown).Sized(7, 9);
            picture.Attach(new AssetLoader(pack, asset, nativeSize, checkShown));
            layer.Add(picture);
            client.Step();
            return picture;
        }

        // A pack of no known name, and the frame sequences, give no single picture.
        foreach (var (pack, asset) in new[] { ("foo", "card_back"), (AssetHandler.Sheet, "sheet_taixiu_dice/6") })
        {
            var unknown = Loaded(pack, asset, nativeSize: true, start);
            Assert.Same(start, unknown.Sprite);
            Assert.Equal(new Vector2(7, 9), unknown.Size);
        }

        var back = Util.LoadSpriteCard("card_back")!;
        var sized = Loaded(AssetHandler.Cards, "card_back", nativeSize: true);
        Assert.Equal((back.Name, back.Size), (sized.Sprite?.Name, sized.Size));
        var kept = Loaded(AssetHandler.Cards, "card_back", nativeSize: false);
        Assert.Equal((back.Name, new Vector2(7, 9)), (kept.Sprite?.Name, kept.Size));

        // A picture that already shows one of that name keeps it, unless the loader is told not to look.
        var own = Sprite.Decode("card_back", """<svg xmlns="http://www.w3.org/2000/svg" width="3" height="4"/>"""u8.ToArray())!;
        var shown = Loaded(AssetHandler.Cards, "card_back", nativeSize: true, own);
        Assert.Equal((own, new Vector2(7, 9)), (shown.Sprite, shown.Size));
        var replaced = Loaded(AssetHandler.Cards, "card_back", nativeSize: true, own, checkShown: false);
        Assert.Equal((back.Name, back.Size), (replaced.Sprite?.Name, replaced.Size));
        Assert.NotSame(own, replaced.Sprite);
    }
}
