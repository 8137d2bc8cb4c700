using Kessik.Core.Data;
using static Kessik.Core.Data.DataFieldCategory;

namespace Features.Core.DataManagement;

public sealed class SupportButtonShouldOpenEmail() : FlagDataField(Default);

public sealed class SupportButtonCustomUrl() : StringDataField(Default);

public sealed class IsSplashScreenADActive() : BooleanDataField(Default);

public sealed class IsLoadingScreenADActive() : BooleanDataField(Default);

/// <summary>Not registered: looking it up finds nothing, and setting it has no effect.</summary>
public sealed class MustFindMatchAutomatically() : BooleanDataField(Default, isPersistent: false);

/// <summary>Not registered: looking it up finds nothing, and setting it has no effect.</summary>
public sealed class MatchFoundCount() : IntegerDataField(Default);
