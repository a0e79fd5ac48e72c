/*
 * Adds a declaring phase to the Tien len table. The two buttons registered in SetActionGameGroup
 * go up when TweekStartGameForSam runs, and DoActionGameClick sends the user's choice through the
 * session. Answers from the server return through ProcessSocketData to OnDeclared, which updates
 * the seats and the turn.
 */
using static varn.proto.IService;

namespace Kivra.CardGames.Tienlen;

/// <summary>The Sam table: Tien len's, with a moment after the deal in which a player may declare (báo sâm) to win it all.</summary>
public sealed class SamScene : TienlenScene
{
    public const int GROUP_SAM = 1000, ACTION_BAO = 1000, ACTION_BO = 1001;

    public override bool ProcessSocketData(int serviceId, byte[] data)
    {
        // The base table gets each message first; only one it doesn't claim is tested for a
        // declaration.
        if (base.ProcessSocketData(serviceId, data)) return true;
        if (serviceId == BAO_SAM) OnDeclared(SamDeclare.Read(new VectorReader(data)));
        return false;
    }

    public override void SetActionGameGroup()
    {
        base.SetActionGameGroup();
        actionGameGroup.AddActionGroup(GROUP_SAM, [new(ACTION_BAO, "Báo sâm"), new(ACTION_BO, "Bỏ sâm", Util.LoadSpriteGameb("btn_action_dark"))]);
    }

    public override void DoActionGameClick(int actionId, Node button)
    {
        base.DoActionGameClick(actionId, button);
        // Declining is sent at once, while declaring waits for the popup's confirmation, so
        // cancelling sends nothing from here.
        if (actionId == ACTION_BO) Game.main.session.BaoSam(false);
        else if (actionId == ACTION_BAO)
            PopupConfirm.Show("Bạn có chắc chắn muốn báo sâm?", "THÔNG BÁO", "Báo", "Huỷ", action1Callback: _ => Game.main.session.BaoSam(true));
    }

    /// <summary>Every ring runs while the players decide.</summary>
    public override void TweekStartGameForSam()
    {
        base.TweekStartGameForSam();
        actionGameGroup.SetActiveGroup(GROUP_SAM);
        StartTimeRun(-1, true);
    }

    void OnDeclared(SamDeclare declare)
    {
        // An empty name means nobody's decision is reported, and the message only sets the turn.
        if (declare.Player.Length > 0)
        {
            var seat = GetClientPosFromUsername(declare.Player);
            StopTimeRun(seat);
            gameEffect.AddChatBubbleUpDownToPos(seat, declare.Declined ? "Bỏ sâm" : "Báo sâm", BUBBLE_SECONDS, Vector2.Zero, TURN_OFFSET, true);
            // Another player's decision leaves the user's own buttons up.
            if (isMe(declare.Player)) actionGameGroup.SetActiveGroup(GROUP_NONE);
        }
        SetOnTurn(declare.NextOnTurn);
    }
}
