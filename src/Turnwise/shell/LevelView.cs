using Plinth.Core;

namespace Turnwise;

/// <summary>The level select: one item per level, each showing its stored progress.</summary>
public sealed class LevelView : Component
{
    public List<LevelItem> m_LevelItems = [];

    public void InitView()
    {
        foreach (var item in m_LevelItems)
            item.Init();
    }

    public void OnShow() => LC_Helper.SetActive(GameObject, true);

    public void OnHide() => LC_Helper.SetActive(GameObject, false);

    public void OnBtnCloseClick() => OnHide();
}
