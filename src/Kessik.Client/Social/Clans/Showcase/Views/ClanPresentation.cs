namespace Kessik.Client.Social.Clans.Showcase;

/// <summary>The view that a presenter fills.</summary>
public interface ClanPresentation
{
    void Setup(ClanPresentationDTO clanPresentationDto);
}

/// <summary>A view of one kind of data.</summary>
public abstract class ClanPresentation<T> : Component, ClanPresentation
{
    public void Setup(ClanPresentationDTO clanPresentationDto) => Show(((ClanPresentationDTO<T>)clanPresentationDto).GetData());

    protected abstract void Show(T data);
}
