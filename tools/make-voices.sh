#!/usr/bin/env bash
# Regenerates the customers' voice lines in assets/voices/ with espeak-ng, and their subtitles in
# assets/voices/lines.tsv (clip path, tab, the words said).
#
#   apt-get install espeak-ng sox
#   tools/make-voices.sh
#
# Each language has a male and a female speaker saying the lines below: 16 kHz 16-bit mono WAVE,
# silence trimmed. The folders are the ones the game looks in ("English/Male", "Portugese/Female", ...).
# The same packages give the same files.
set -euo pipefail

root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
out="$root/assets/voices"
for tool in espeak-ng sox; do
  command -v "$tool" >/dev/null || { echo "missing $tool: apt-get install espeak-ng sox" >&2; exit 1; }
done

tmp="$(mktemp -d)"
trap 'rm -rf "$tmp"' EXIT

# folder  espeak voice  clip  male line  female line (the same words unless the language marks the speaker)
lines=$(cat <<'TABLE'
English	en-us	thanks	Thank you!	Thank you!
English	en-us	nice-day	Have a nice day!	Have a nice day!
English	en-us	great-shop	Great shop!	Great shop!
English	en-us	see-you	See you next time!	See you next time!
Portugese	pt-br	thanks	Obrigado!	Obrigada!
Portugese	pt-br	nice-day	Tenha um bom dia!	Tenha um bom dia!
Portugese	pt-br	great-shop	Ótima loja!	Ótima loja!
Portugese	pt-br	see-you	Até a próxima!	Até a próxima!
Arabic	ar	thanks	شكرًا لك!	شكرًا لك!
Arabic	ar	nice-day	أتمنى لك يومًا سعيدًا!	أتمنى لك يومًا سعيدًا!
Arabic	ar	great-shop	متجر رائع!	متجر رائع!
Arabic	ar	see-you	أراك قريبًا!	أراك قريبًا!
Indonesian	id	thanks	Terima kasih!	Terima kasih!
Indonesian	id	nice-day	Semoga harimu menyenangkan!	Semoga harimu menyenangkan!
Indonesian	id	great-shop	Tokonya bagus sekali!	Tokonya bagus sekali!
Indonesian	id	see-you	Sampai jumpa lagi!	Sampai jumpa lagi!
Russian	ru	thanks	Спасибо!	Спасибо!
Russian	ru	nice-day	Хорошего дня!	Хорошего дня!
Russian	ru	great-shop	Отличный магазин!	Отличный магазин!
Russian	ru	see-you	До встречи!	До встречи!
Spanish	es	thanks	¡Gracias!	¡Gracias!
Spanish	es	nice-day	¡Que tenga un buen día!	¡Que tenga un buen día!
Spanish	es	great-shop	¡Qué buena tienda!	¡Qué buena tienda!
Spanish	es	see-you	¡Hasta pronto!	¡Hasta pronto!
Thai	th	thanks	ขอบคุณครับ	ขอบคุณค่ะ
Thai	th	nice-day	ขอให้เป็นวันที่ดีนะครับ	ขอให้เป็นวันที่ดีนะคะ
Thai	th	great-shop	ร้านนี้ดีมากครับ	ร้านนี้ดีมากค่ะ
Thai	th	see-you	แล้วพบกันใหม่ครับ	แล้วพบกันใหม่ค่ะ
Turkish	tr	thanks	Teşekkürler!	Teşekkürler!
Turkish	tr	nice-day	İyi günler!	İyi günler!
Turkish	tr	great-shop	Harika bir dükkan!	Harika bir dükkan!
Turkish	tr	see-you	Görüşmek üzere!	Görüşmek üzere!
TABLE
)

rm -rf "$out"/*/Male "$out"/*/Female
tsv="$out/lines.tsv"
mkdir -p "$out"
printf '# clip\tline (written by tools/make-voices.sh)\n' > "$tsv"
while IFS=$'\t' read -r folder voice clip male female; do
  for gender in Male Female; do
    if [[ $gender == Male ]]; then text=$male; variant=m3; pitch=45; else text=$female; variant=f3; pitch=65; fi
    dir="$out/$folder/$gender"
    mkdir -p "$dir"
    espeak-ng -v "$voice+$variant" -s 150 -p "$pitch" -w "$tmp/raw.wav" "$text"
    # Trim the silence at both ends, bring the level up to just under full scale.
    sox "$tmp/raw.wav" -r 16000 -b 16 -c 1 "$dir/$clip.wav" \
      silence 1 0.02 0.5% reverse silence 1 0.02 0.5% reverse gain -n -2
    printf '%s/%s/%s\t%s\n' "$folder" "$gender" "$clip" "$text" >> "$tsv"
  done
done <<< "$lines"
echo "$(find "$out" -name '*.wav' | wc -l) clips, $(du -sh "$out" | cut -f1) in $out"
