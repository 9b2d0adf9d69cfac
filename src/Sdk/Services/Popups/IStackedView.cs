namespace Zerlith.Sdk.Services.Popups;

/// <summary>A popup or a screen as its manager's stack sees it: its place among its siblings.</summary>
public interface IStackedView
{
    int SortOrder();
    void ChangeSortOrder(int order);
}
