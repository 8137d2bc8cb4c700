/*
 * Keeps a table that ties a presenter class to its template and to the concrete attribute class
 * whose data it shows. The static entries are ready-made rows, and a repository works only with
 * the rows its caller passes in. Lookups by presenter class share one private search, while the
 * lookup by attribute class searches the same rows from the other side. Both searches stop at the
 * first match, so the order of the rows counts where two of them share a class.
 */
using Kessik.Client.Player.Users.Model;

namespace Kessik.Client.Player.Users.Presenters;

/// <param name="userAttributeType">A concrete class: attributes are matched exactly.</param>
public sealed record UserPresenterConfigImplementation(
    Template userPresenterTemplate, Type userAttributeType, Type userPresenterType) : UserPresenterConfig;

/// <summary>Binds each class of presenter to its template, and to the class of attribute that it shows.</summary>
public sealed class UserPresenterRepository(params IReadOnlyList<UserPresenterConfigImplementation> userPresenterConfig)
{
    public static UserPresenterConfigImplementation Avatar { get; } = Bind<UserAvatarPresenter, UserCosmeticImplementation>();

    public static UserPresenterConfigImplementation Plate { get; } = Bind<UserPlatePresenter, UserCosmeticImplementation>();

    public static UserPresenterConfigImplementation Name { get; } = Bind<UserNamePresenter, UserProfileImplementation>();

    public static UserPresenterConfigImplementation Cup { get; } = Bind<UserCupPresenter, UserProgressionImplementation>();

    public static UserPresenterConfigImplementation Tag { get; } = Bind<UserTagPresenter, UserTagImplementation>();

    /// <summary>
    /// Throws InvalidOperationException when no row was passed in for the class, as every lookup
    /// through ConfigOf does.
    /// </summary>
    public Template GetTemplateOfType(Type userPresenterType) => ConfigOf(userPresenterType).userPresenterTemplate;

    public Type GetUserAttributeOfType(Type userPresenterType) => ConfigOf(userPresenterType).userAttributeType;

    /// <summary>
    /// Two rows may name the same attribute class, and the first wins: given Avatar and then Plate,
    /// UserCosmeticImplementation yields UserAvatarPresenter. Types are compared for equality, so a
    /// base type of a bound class finds no row and throws.
    /// </summary>
    public Type GetUserPresenterOfType(Type userAttributeType) =>
        userPresenterConfig.First(config => config.userAttributeType == userAttributeType).userPresenterType;

    public IReadOnlyList<UserPresenterConfigImplementation> GetUserPresenterConfigs() => userPresenterConfig;

    /// <summary>The first of the attributes that a presenter of that class shows.</summary>
    internal UserAttribute? PickAttribute(Type userPresenterType, IEnumerable<UserAttribute> attributes)
    {
        var shown = GetUserAttributeOfType(userPresenterType);
        // Null means that nothing in the sequence is of exactly that class; an instance of a
        // derived class is passed over too.
        return attributes.FirstOrDefault(attribute => attribute.GetType() == shown);
    }

    private static UserPresenterConfigImplementation Bind<TPresenter, TAttribute>()
        where TPresenter : Component, UserPresenter, new() where TAttribute : UserAttribute =>
        new(Template.Of<TPresenter>(), typeof(TAttribute), typeof(TPresenter));

    private UserPresenterConfigImplementation ConfigOf(Type userPresenterType) =>
        userPresenterConfig.First(config => config.userPresenterType == userPresenterType);
}
