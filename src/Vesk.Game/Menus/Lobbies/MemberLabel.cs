using Vesk.Engine.UI;
using Vesk.Game.Core;
using Vesk.Online.Lobbies;
using static Vesk.Game.Core.Localization.VeskLocalizationManager;
using static Vesk.Game.Core.VeskPlayerManager;

namespace Vesk.Game.Menus.Lobbies;

/// <summary>One member's row, showing what the lobby holds about it.</summary>
public abstract class MemberLabel : Component
{
    public LobbyMember thisLabelPlayer = null!;
    public Label MemberName = null!;
    public Label MemberConnectionMode = null!;
    public Label MemberRol = null!;
    public Label MemberVRMode = null!;
    public Label MemberInteractor = null!;
    public SceneObject kickPlayerButton = null!;

    /// <summary>Raised when the row first appears, for the template to take on the role's colour.</summary>
    public readonly SceneEvent<PlayerRol> onRolShown = new();

    protected PlayerInfo Member { get; private set; } = new();

    public void SetPlayerLabelValues(LobbyMember lobbyPlayer)
    {
        thisLabelPlayer = lobbyPlayer;
        SetLabelUIData();
    }

    public virtual void SetLabelUIData()
    {
        Member = VeskM.S.VeskLobby.ReadMember(thisLabelPlayer) ?? Member;
        MemberName.Text = Member.loggedUserName;
        Show(MemberConnectionMode, Member.connection);
        Show(MemberVRMode, Member.VRMode);
        Show(MemberRol, Member.rol);
        Show(MemberInteractor, Member.InteractorMode);
    }

    public void SetKickPlayerButton() =>
        kickPlayerButton.Active = VeskM.S.VeskLobby.PlayerIsHost() && thisLabelPlayer.Id != VeskM.S.VeskAuth.signedPlayerID;

    protected abstract void Show(Label label, Enum value);

    protected override void OnFirstFrame() => onRolShown.Raise(Member.rol);
}

/// <summary>A row of the lobby screen, with readiness and the host's way to remove the member.</summary>
public sealed class LobbyMemberLabelController : MemberLabel
{
    public LobbyPanelController parentController = null!;
    public SceneObject playerReadyIcon = null!;
    public SceneObject playerNotReadyIcon = null!;

    public override void SetLabelUIData()
    {
        base.SetLabelUIData();
        SetKickPlayerButton();
        SetPlayerReadyIcon();
    }

    public void SetPlayerReadyIcon() => (playerReadyIcon.Active, playerNotReadyIcon.Active) = (Member.isReady, !Member.isReady);

    public void KickPlayerFromLobbyBtn() => parentController.KickPlayerFromLobby(thisLabelPlayer.Id);

    protected override void Show(Label label, Enum value) => label.ShowTerm(localizationTables.Global, value);
}

/// <summary>A row of the in-game overlay, which names values as the code does and removes nobody.</summary>
public sealed class InGameLobbyMemberLabelController : MemberLabel
{
    public InGameLobbyPanelController parentController = null!;

    protected override void Show(Label label, Enum value) => label.Text = value.ToString();
}
