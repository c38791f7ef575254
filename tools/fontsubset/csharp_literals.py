"""Pulls the text of string and char literals out of C# source, skipping comments."""

import re

_SIMPLE_ESCAPES = {
    "'": "'", '"': '"', "\\": "\\", "0": "\0", "a": "\a", "b": "\b",
    "e": "\x1b", "f": "\f", "n": "\n", "r": "\r", "t": "\t", "v": "\v",
}
_HEX = re.compile(r"[0-9A-Fa-f]")


def _escape(src, i):
    """Decodes the escape whose backslash is at src[i]; returns (text, next index)."""
    kind = src[i + 1] if i + 1 < len(src) else ""
    if kind in _SIMPLE_ESCAPES:
        return _SIMPLE_ESCAPES[kind], i + 2
    if kind in ("u", "U"):
        width = 4 if kind == "u" else 8
        digits = src[i + 2:i + 2 + width]
        if len(digits) == width and all(_HEX.match(d) for d in digits):
            return chr(int(digits, 16)), i + 2 + width
        return "", i + 2
    if kind == "x":
        j = i + 2
        while j < len(src) and j < i + 6 and _HEX.match(src[j]):
            j += 1
        return (chr(int(src[i + 2:j], 16)) if j > i + 2 else ""), j
    return kind, i + 2


class _Scanner:
    def __init__(self, src):
        self.src = src
        self.texts = []

    def code(self, i, stop_at_brace=False):
        """Walks code from i; inside an interpolation hole it returns at the closing brace."""
        src, depth = self.src, 0
        while i < len(src):
            c = src[i]
            nxt = src[i + 1] if i + 1 < len(src) else ""
            if c == "/" and nxt == "/":
                end = src.find("\n", i)
                i = len(src) if end < 0 else end
            elif c == "/" and nxt == "*":
                end = src.find("*/", i + 2)
                i = len(src) if end < 0 else end + 2
            elif c == "'":
                i = self.char_literal(i)
            elif c in "$@\"":
                j = i
                while j < len(src) and src[j] in "$@":
                    j += 1
                if j < len(src) and src[j] == '"' and j - i <= 3:
                    prefix = src[i:j]
                    i = self.string_literal(j, "@" in prefix, prefix.count("$"))
                else:
                    i += 1
            elif stop_at_brace and c == "{":
                depth += 1
                i += 1
            elif stop_at_brace and c == "}":
                if depth == 0:
                    return i + 1
                depth -= 1
                i += 1
            else:
                i += 1
        return i

    def char_literal(self, i):
        src, j = self.src, i + 1
        if j < len(src) and src[j] == "\\":
            text, j = _escape(src, j)
        else:
            text, j = src[j:j + 1], j + 1
        if j < len(src) and src[j] == "'":
            self.texts.append(text)
            return j + 1
        return i + 1

    def string_literal(self, q, verbatim, dollars):
        src = self.src
        run = 0
        while q + run < len(src) and src[q + run] == '"':
            run += 1
        if run >= 3:
            end = src.find('"' * run, q + run)
            end = len(src) if end < 0 else end
            self.texts.append(src[q + run:end])
            return end + run
        out, i = [], q + 1
        while i < len(src):
            c = src[i]
            if c == '"':
                if verbatim and src[i + 1:i + 2] == '"':
                    out.append('"')
                    i += 2
                    continue
                i += 1
                break
            if c == "\\" and not verbatim:
                text, i = _escape(src, i)
                out.append(text)
            elif c == "\n" and not verbatim:
                break
            elif dollars and c in "{}" and src[i + 1:i + 2] == c:
                out.append(c)
                i += 2
            elif dollars and c == "{":
                i = self.code(i + 1, stop_at_brace=True)
            else:
                out.append(c)
                i += 1
        self.texts.append("".join(out))
        return i


def literal_texts(source):
    """Returns the decoded text of every string and char literal in the C# source."""
    scanner = _Scanner(source)
    scanner.code(0)
    return scanner.texts
