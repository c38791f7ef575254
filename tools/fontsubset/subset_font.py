#!/usr/bin/env python3
"""Regenerates the bundled CJK font subset and its charset from the texts the game shows.

Run from anywhere inside the repository with the system Python that has fontTools:
    python3 tools/fontsubset/subset_font.py [--extra FILE ...] [--source FONT]
"""

import argparse
import pathlib
import subprocess
import sys
import unicodedata

sys.dont_write_bytecode = True  # keeps the helper module from leaving a cache folder in the tree

from fontTools import subset
from fontTools.ttLib import TTCollection, TTFont

from csharp_literals import literal_texts

FAMILY = "Noto Sans CJK SC"
STYLE = "Bold"
FONT_NAME = "IdleRange-CJK.otf"
# Symbols the screens use for numbers, bonuses and punctuation even when no text holds them yet.
SYMBOLS = "×·…—–～：！？，。、；（）【】《》“”‘’％＋－／"
# Everyday words of an idle shooter's screens, so a new label seldom needs a regenerated font.
UI_WORDS = (
    "金币 钻石 经验 等级 升级 攻击 伤害 射速 暴击 枪械 武器 商店 购买 解锁 装备 使用 选择 设置 音乐 音效"
    " 振动 震动 确定 取消 关闭 返回 继续 退出 游戏 加载中 免费 领取 双倍 三倍 离线 收益 奖励 观看 视频 广告"
    " 秒 分钟 小时 天 新手 教程 点击 屏幕 开始 完成 成功 失败 提示 网络 错误 重试 登录 账号 实名 认证 防沉迷"
    " 暂停 首领 护盾 生命 血量 每秒 速度 加速 满级 最大 下一 关卡 恭喜 获得 你 是 否 的 了"
)
SKIPPED_DIRS = {"bin", "obj"}


def repo_root():
    here = pathlib.Path(__file__).resolve().parent
    for folder in (here, *here.parents):
        if (folder / "IdleRange.slnx").exists():
            return folder
    sys.exit("IdleRange.slnx not found above " + str(here))


def files_under(root, patterns):
    for pattern in patterns:
        for path in sorted(root.rglob(pattern)):
            if path.is_file() and not SKIPPED_DIRS.intersection(path.relative_to(root).parts):
                yield path


def shown_characters(root, extras):
    """Collects every character the game can show, keyed to the first file it came from."""
    found = {}

    def add(text, origin):
        for ch in text:
            found.setdefault(ch, origin)

    for path in files_under(root / "src", ["*.cs"]):
        for text in literal_texts(path.read_text(encoding="utf-8-sig")):
            add(text, path.relative_to(root))
    for path in files_under(root / "assets" / "Localization", ["*"]):
        add(path.read_text(encoding="utf-8-sig"), path.relative_to(root))
    fonts = root / "assets" / "Fonts"
    for folder in (root / "assets", root / "src"):
        for path in files_under(folder, ["*.json", "*.txt"]):
            if fonts not in path.parents:
                add(path.read_text(encoding="utf-8-sig"), path.relative_to(root))
    for extra in extras:
        add(pathlib.Path(extra).read_text(encoding="utf-8-sig"), extra)
    add("".join(chr(c) for c in range(0x20, 0x7F)), "printable ASCII")
    add(SYMBOLS, "common symbols")
    add(UI_WORDS, "common UI words")
    return {ch: origin for ch, origin in found.items() if unicodedata.category(ch) not in ("Cc", "Cf")}


def locate_source():
    listing = subprocess.run(
        ["fc-list", "-f", "%{file}\n", f":family={FAMILY}:style={STYLE}"],
        capture_output=True, text=True, check=False).stdout.split()
    if not listing:
        sys.exit(f"{FAMILY} {STYLE} not found: apt-get install fonts-noto-cjk, or pass --source")
    return listing[0]


def load_single(source):
    """Opens the SC face of a collection, or the font itself when it is a single file."""
    if source.lower().endswith((".ttc", ".otc")):
        for face in TTCollection(source, recalcTimestamp=False).fonts:
            if face["name"].getDebugName(1) == FAMILY:
                return face
        sys.exit(f"{FAMILY} is not in {source}")
    return TTFont(source, recalcTimestamp=False)


def make_subset(font, characters):
    options = subset.Options()
    options.layout_features = []
    options.hinting = False
    options.desubroutinize = True
    options.notdef_outline = True
    options.name_IDs = [0, 1, 2, 3, 4, 5, 6, 13, 14]
    options.name_languages = [0x409]
    subsetter = subset.Subsetter(options)
    subsetter.populate(unicodes=[ord(ch) for ch in characters])
    subsetter.subset(font)
    return font


def main():
    parser = argparse.ArgumentParser(description=__doc__.splitlines()[0])
    parser.add_argument("--extra", action="append", default=[], help="more text files to take characters from")
    parser.add_argument("--source", help="source font (.otf, .ttf or a .ttc collection)")
    args = parser.parse_args()

    root = repo_root()
    wanted = shown_characters(root, args.extra)
    font = load_single(args.source or locate_source())
    available = set(font.getBestCmap())
    missing = sorted(ch for ch in wanted if ord(ch) not in available)
    for ch in missing:
        print(f"warning: U+{ord(ch):04X} {ch!r} from {wanted[ch]} is not in the source font", file=sys.stderr)
    keep = sorted(ch for ch in wanted if ord(ch) in available)

    fonts = root / "assets" / "Fonts"
    fonts.mkdir(parents=True, exist_ok=True)
    out = fonts / FONT_NAME
    make_subset(font, keep).save(out)
    covered = sorted(chr(c) for c in TTFont(out)["cmap"].getBestCmap())
    (fonts / "charset.txt").write_text("".join(covered), encoding="utf-8")
    print(f"{out.relative_to(root)}: {len(covered)} characters, {out.stat().st_size} bytes")


if __name__ == "__main__":
    main()
