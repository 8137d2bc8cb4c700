namespace Kessik.Client.Player.Users.Model;

public interface UserModelRetriever
{
    UserModelReadAccess RetrieveReadAccess();

    UserModelWriteAccess RetrieveWriteAccess();
}

public interface UserModelContainer;

/// <summary>Holds the player's model of the moment, which is an empty one until the first profile answer.</summary>
public sealed class UserModelContainerImplementation : UserModelInitializerPrimaryPort, UserModelRetriever, UserModelContainer
{
    private UserModel _userModel = new UserModelImplementation();

    public void Initialize(UserModel userModel) => _userModel = userModel;

    public UserModelReadAccess RetrieveReadAccess() => (UserModelReadAccess)_userModel;

    public UserModelWriteAccess RetrieveWriteAccess() => (UserModelWriteAccess)_userModel;
}
