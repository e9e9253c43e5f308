namespace Turnwise;

/// <summary>The Chinese texts: where the game's given wording is Chinese, or is fixed as it stands, exactly as given.</summary>
internal static class ChineseTexts
{
    public static readonly IReadOnlyDictionary<string, string> Table = new Dictionary<string, string>
    {
        ["app.title"] = "Turnwise",
        ["loading.progress"] = "加载中......{0:0.0}%",

        ["privacy.title"] = "隐私",
        ["privacy.terms"] =
            "Turnwise 只在本设备上保存你的关卡进度。\n\n" +
            "游戏的费用由广告支付。广告服务可能会使用本设备的一个标识来挑选广告，并统计广告被观看的次数。" +
            "除此之外，不会收集或分享任何关于你的信息。\n\n" +
            "同意即可开始游戏，拒绝则关闭游戏。",
        ["privacy.read"] = "阅读隐私政策",
        ["privacy.decline"] = "拒绝",
        ["privacy.accept"] = "同意",

        ["home.subtitle"] = "训练你的空间推理能力",
        ["home.play"] = "开始游戏",
        ["home.privacy"] = "隐私政策",
        ["home.version"] = "V{0}",
        ["home.settings"] = "设置",

        ["settings.title"] = "设置",
        ["settings.volume"] = "音量",
        ["settings.volume.value"] = "{0}%",
        ["settings.sound"] = "声音 (M)",
        ["settings.sound.on"] = "开",
        ["settings.sound.muted"] = "静音",
        ["settings.language"] = "语言",
        ["settings.language.english"] = "English",
        ["settings.language.chinese"] = "中文",
        ["settings.cues"] = "色盲辅助提示",
        ["settings.motion"] = "减少动态效果",
        ["settings.on"] = "开",
        ["settings.off"] = "关",
        ["settings.text_size"] = "文字大小",
        ["settings.text_size.standard"] = "标准",
        ["settings.text_size.large"] = "大",
        ["settings.text_size.largest"] = "特大",
        ["settings.back"] = "返回",
        ["levels.passed"] = "已通过",
        ["levels.heading"] = "关卡",
        ["levels.back"] = "返回",
        ["levels.ad"] = "广告",

        ["level.start"] = "开始",
        ["level.result.success"] = "Success",
        ["level.result.fail"] = "Fail",
        ["level.result.time"] = "时间",
        ["level.restart"] = "重新开始",
        ["level.home"] = "主页",
        ["level.quit"] = "退出",

        ["level.one_point.title"] = "单点旋转",
        ["level.one_point.instruction"] = "转动旋钮，让它在每个圆环到达圆周时指向圆环；圆环上的缺口标出要转到的角度。坚持 30 秒。",
        ["level.one_point.formula"] =
            "点(240,0)绕原点进行旋转:\nx={0}*cos({1}°) - 0*sin({1}°)={2}\ny={0}*sin({1}°) + 0*cos({1}°)={3}",
        ["level.two_point.title"] = "两点旋转",
        ["level.two_point.instruction"] = "转动旋钮，让刀刃在每块石头定住之前扫过它。坚持 45 秒。",
        ["level.triangle.title"] = "三角形旋转",
        ["level.triangle.instruction"] =
            "转动旋钮带着你的三角形绕圆周移动；拖动它的顶点改变形状。在 60 秒内盖住每一个黄色三角形。",
        ["level.cube_install.title"] = "立方体拼装",
        ["level.cube_install.instruction"] =
            "开始后立方体会散开。把每一块拖回图上；放在它的位置附近就会吸附到位。在 120 秒内完成。按 R 让所有碎块回到原位，但只有亲手放到位的碎块才算数：带描边的碎块还没有放好。",
        ["level.cube_rotation.title"] = "立方体旋转",
        ["level.cube_rotation.instruction"] =
            "用 X、Y、Z 滑块转动立方体，直到它与目标一致，然后松手。在 120 秒内匹配所有目标。",
        ["level.cube_rotation.target"] = "目标角度：X={0},Y={1},Z={2}",
        ["level.cube.slider_x"] = "X旋转:{0}",
        ["level.cube.slider_y"] = "Y旋转:{0}",
        ["level.cube.slider_z"] = "Z旋转:{0}",
        ["level.cube.opacity"] = "透明度",
        ["level.cube.turn"] = "旋转",

        ["help.title"] = "按键",
        ["help.close"] = "关闭",
        ["help.keys.tab"] = "Tab / Shift+Tab",
        ["help.does.tab"] = "在按钮之间移动",
        ["help.keys.enter"] = "回车 / 空格",
        ["help.does.enter"] = "按下框中的按钮",
        ["help.keys.arrows"] = "方向键",
        ["help.does.arrows"] = "移到该方向的下一个按钮",
        ["help.keys.help"] = "F1 / ?",
        ["help.does.help"] = "显示或隐藏此列表",
        ["help.keys.backspace"] = "退格键",
        ["help.does.back"] = "返回",
        ["help.does.home"] = "返回主页",
        ["help.keys.knob"] = "左 / 右，A / D",
        ["help.does.knob"] = "转动旋钮",
        ["help.keys.knob.fine"] = "Shift + 左 / 右",
        ["help.does.knob.fine"] = "旋钮转动一度",
        ["help.keys.escape"] = "Esc",
        ["help.does.win"] = "立即过关",
        ["help.keys.sliders"] = "Tab，然后方向键",
        ["help.does.sliders"] = "调节框中的滑块",

        ["level.progress"] = "{0}/{1}",
        ["level.progress.placed"] = "已放好 {0}/{1}",
        ["level.one_point.cleared"] = "已坚持 30 秒：下一个漏过的圆环将以胜利结束本关。",
        ["level.two_point.cleared"] = "已坚持 45 秒：下一块漏过的石头将以胜利结束本关。",

        ["level.locked"] = "赢得上一关即可开启本关。",
        ["ads.unavailable"] = "暂时没有可播放的广告，请稍后再试。",
        ["ads.skipped"] = "看完广告才能获得奖励。",
        ["ads.skipped.restart"] = "看完广告才能重新开始。",
        ["ads.skipped.unlock"] = "看完广告才能开启本关。",
        ["pause.title"] = "已暂停",
        ["pause.hint"] = "游戏会等你回来。",
        ["pause.resume"] = "继续",
        ["policy.title"] = "隐私政策",
        ["policy.no_browser"] = "无法打开浏览器。隐私政策的网址：{0}",
        ["policy.close"] = "关闭",
    };
}
