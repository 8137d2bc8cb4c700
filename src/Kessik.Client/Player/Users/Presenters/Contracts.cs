using Kessik.Client.Player.Users.Model;

namespace Kessik.Client.Player.Users.Presenters;

/// <summary>Shows one attribute of a player.</summary>
public interface UserPresenter
{
    /// <exception cref="InvalidCastException">The attribute is not of the kind that this presenter shows.</exception>
    void Setup(UserAttribute userAttribute);

    void Present();
}

/// <summary>The view of a <see cref="UserPresenter"/>.</summary>
public interface UserPresentation
{
    void Setup(UserPresentationDTO userPresentationDto);
}

public interface UserPresenterConfig;

public interface UserPresenterTransformInfo;

/// <summary>Says where on its screen each class of presenter goes.</summary>
public interface UserPresentersTransformContainer
{
    Node GetTransformByTypeOf(Type userPresenterType);
}

public interface UserPresenterBuilder
{
    void SetUserAttributesData(IReadOnlyList<UserAttribute> userAttributes);

    void SetUserPresentersTransformContainer(UserPresentersTransformContainer transformContainer);

    void SetUserPresenterRepository(UserPresenterRepository presenterRepository);

    /// <summary>Builds nothing when the player has no attribute of exactly the class that the presenter is bound to.</summary>
    void BuildPresenterOfType(Type userPresenterType);
}
